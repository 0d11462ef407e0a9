using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>Fades and gates a UI subtree: alpha multiplies its graphics; interactable and raycast blocking apply to all below.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no selectable below reacts to input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below are not raycast targets (rays pass through them).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of the enabled groups on <paramref name="t"/>'s ancestors (itself excluded).</summary>
    internal static float InheritedAlpha(Transform t)
    {
        var alpha = 1f;
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g) alpha *= g.Alpha;
        return alpha;
    }

    /// <summary>False when an enabled group on <paramref name="t"/> or above is not interactable.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
