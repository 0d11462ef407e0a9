using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>The pointer as the event system sees it this frame; positions in reference px (origin top-left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary><see cref="Position"/> through the main camera, in world units.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The object that took the press (down handler, else click handler); null once a drag elsewhere took over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object actually hit at the press, before bubbling.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object receiving drag events of the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer (the top hit).</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click candidate: no drag by another element has taken the press.</summary>
    public bool EligibleForClick { get; internal set; }

    public float ScrollDelta { get; internal set; }

    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    public RaycastResult? PointerPressRaycast { get; internal set; }

    /// <summary>Set by a handler to mark the event as consumed (informative only).</summary>
    public bool Used { get; set; }
}
