namespace Townpath.Engine.Platform;

/// <summary>The kind a setting was last written as.</summary>
public enum SettingKind
{
    Int,
    Float,
    String,
}
