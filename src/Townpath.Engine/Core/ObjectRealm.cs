namespace Townpath.Engine.Core;

/// <summary>Where a root object (and so its whole tree) lives.</summary>
public enum ObjectRealm
{
    Scene,
    Kept,
    Template,
}
