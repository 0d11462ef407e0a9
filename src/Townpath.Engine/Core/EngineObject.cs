namespace Townpath.Engine.Core;

/// <summary>Base of objects and components: a destroyed one compares equal to null and converts to false.</summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>True from the moment <see cref="EngineWorld.Destroy"/> is called on it (or on an ancestor).</summary>
    public bool IsDestroyed { get; internal set; }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null) return !IsAlive(b);
        if (b is null) return !IsAlive(a);
        return false;
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name}({Name})";
}
