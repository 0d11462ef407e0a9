namespace Townpath.Engine.Core;

/// <summary>A field that a copy made by Instantiate keeps as the shallow copy left it (not remapped or copied).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
