using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Game.core.ui;

namespace Townpath.Game.level;

/// <summary>
/// The arrow on child 0 of an arrow object: its type (what it does to walkers) and direction (0 up, 1 right,
/// 2 down, 3 left). A tap turns the arrow object a quarter turn clockwise and the direction by one.
/// </summary>
public class arrow : Behaviour
{
    /// <summary>True in the online mode; set by the online lobby when it connects and never cleared.</summary>
    public static bool isNetwork;

    public int point;
    public int type = 1;
    public int able = 1;
    /// <summary>Collider radius; also how far a turning walker is nudged.</summary>
    public float rr = 0.01f;
    public int isMine = 1;

    protected override void Start()
    {
        if (!OnlineLobbyPresent() && able != 0 && ArrowTypes.Tappable(type) && Clicker() is { } clicker && !clicker.onClickEvent.Contains(changepoint))
            clicker.onClickEvent.Add(changepoint);
        if (GetComponent<CircleCollider2D>() is { } circle)
        {
            circle.IsTrigger = false;
            circle.Radius = rr;
        }
        var angle = Transform.Parent?.LocalEulerZ ?? 0;
        var index = Array.IndexOf(ArrowTypes.Rotations, angle);
        if (index >= 0) point = index;
    }

    /// <summary>One quarter turn clockwise: the parent rotates by −90° and the direction goes up → right → down → left.</summary>
    public void changepoint()
    {
        Transform.Parent?.Rotate(-90);
        point = (point + 1) % 4;
    }

    /// <summary>The online tap: turns here, then the room coordinator tells the other player which slot turned.</summary>
    public void NetworkChangePoint()
    {
        changepoint();
        if (Transform.Parent?.GameObject is { } slot) online.GameManager.Instance(Host)?.SetArrowRotate(slot);
    }

    /// <summary>Run on every arrow when an online match starts.</summary>
    public void AddArrowListener()
    {
        var clicker = Clicker();
        if (clicker is null) return;
        if (isNetwork)
        {
            clicker.onClickEvent.Add(NetworkChangePoint);
            clicker.onClickEvent.Remove(changepoint);
        }
        else if (ArrowTypes.Tappable(type)) clicker.onClickEvent.Add(changepoint);
    }

    /// <summary>The click catcher on this object or its nearest ancestor that has one.</summary>
    private spriteClick? Clicker() => GetComponentInParent<spriteClick>();

    /// <summary>The scene is the online mode's: it holds the online lobby.</summary>
    private bool OnlineLobbyPresent() => Host.FindObjectOfType<online.NetworkLauncher>() is not null;
}
