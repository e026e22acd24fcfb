/*
 * Pairs a parameter's name with its type; as a record, it compares by value.
 */
namespace Pasture.Engine.Rendering;

public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type);
