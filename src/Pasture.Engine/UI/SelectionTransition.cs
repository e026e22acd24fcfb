/*
 * Decides whether Selectable.ApplyTint writes a state colour or returns early.
 */
namespace Pasture.Engine.UI;

public enum SelectionTransition
{
    None,
    ColorTint,
}
