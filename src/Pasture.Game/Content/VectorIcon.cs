/*
 * Names the icons VectorIcons.Paint can draw; a member without an arm there throws when painted.
 */
namespace Pasture.Content;

public enum VectorIcon
{
    Coin,
    Energy,
    Diamond,
    Ticket,
    Gift,
    Letter,
    Trophy,
    Star,
    Camera,
    Gear,
    Plus,
    Close,
    Arrow,
    Lock,
    Check,
    Heart,
    Clock,
    Speaker,
    Hand,
    SheepFace,
}
