namespace Pasture.Engine.Core;

/// <summary>
/// Marks the one static method of a class that puts its static state back to a fresh process state.
/// <see cref="Hosting.HeadlessHost"/> runs every such method when it starts.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class StaticResetAttribute : Attribute;
