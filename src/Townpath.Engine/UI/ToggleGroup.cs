namespace Townpath.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, exactly one once it has started.</summary>
public sealed class ToggleGroup : Core.Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>Enabled member toggles in registration (enable) order.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in _toggles.ToArray()) t.SetOffFromGroup(sendCallback);
    }

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Exists(t => !ReferenceEquals(t, toggle) && t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        foreach (var other in _toggles.ToArray())
            if (!ReferenceEquals(other, toggle)) other.SetOffFromGroup(notify);
    }

    /// <summary>Without switch-off, turns the first toggle on when none is, and keeps only the first of several.</summary>
    protected internal override void Start()
    {
        if (AllowSwitchOff || _toggles.Count == 0) return;
        var first = _toggles.FirstOrDefault(t => t.IsOn);
        if (first is null) _toggles[0].IsOn = true;
        else NotifyToggleOn(first, true);
    }

    /// <summary>The copy's members register themselves as they are enabled.</summary>
    protected internal override void OnCloned(Core.Component original) => _toggles.Clear();
}
