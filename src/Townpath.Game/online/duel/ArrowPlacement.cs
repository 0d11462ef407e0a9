using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Game.level;
using Townpath.Game.level.items;

namespace Townpath.Game.online.duel;

/// <summary>
/// The match's arrow placements, a service of the scene on the board "关卡" (it needs no item icon, so a client whose
/// bar is empty still applies the opponent's). An own placement makes the slot's arrow this player's (blue) and tells
/// the other client, where it shows red (a ring round the disc); an opponent's arrow cannot be replaced by an own arrow item, only by a blank
/// one. A placed arrow keeps its slot's name, place, turn and direction, and once the match runs it turns on taps like
/// the board's arrows.
/// </summary>
public sealed class ArrowPlacement : Behaviour, IArrowPlacement
{
    /// <summary>The type the random arrow item asks for; a placement resolves it to one of 1 to 7.</summary>
    private const int RandomType = 8;

    protected override void Awake() => Host.SetService<IArrowPlacement>(this);

    /// <summary>This player's arrow item <paramref name="itemId"/> on <paramref name="slot"/> (whose child 0 holds the arrow).</summary>
    public void arrowdo(int itemId, GameObject slot)
    {
        if (ArrowOf(slot) is not { } old) return;
        var a = ArrowItems.WantedType(itemId);
        if (a == old.type) return;
        if (a == RandomType) a = Host.Random.Range(1, 8);
        if (a != ArrowTypes.Blank && old.isMine is not (1 or 0)) return;
        if (Place(old, a, a == ArrowTypes.Blank ? 0 : 1) is null) return;
        GameManager.Instance(Host)?.SyncArrowIsMine(a, slot.Name);
    }

    /// <summary>The opponent's placement of <paramref name="type"/> on <paramref name="slot"/>, applied without an ownership test; nothing is sent.</summary>
    public void arrowdoCallback(int type, GameObject slot)
    {
        if (ArrowOf(slot) is not { } old || type == old.type) return;
        if (type == RandomType) type = Host.Random.Range(1, 8);
        if (type is < 0 or > ArrowTypes.Vortex) return;
        Place(old, type, type == ArrowTypes.Blank ? 0 : -1);
    }

    private GameObject? Place(arrow old, int type, int owner)
    {
        var copy = ArrowItems.Replace(old, type);
        if (copy is null) return null;
        // The owner's colour rings the disc, so that the arrow's own picture and direction stay readable.
        if (owner != 0 && copy.Transform.Find(LevelTemplates.ArrowOwner)?.GameObject.GetComponent<SpriteRenderer>() is { } ring)
            ring.Color = owner == 1 ? GameManager.Blue : GameManager.Red;
        if (copy.GetComponentInChildren<arrow>(includeInactive: true) is { } fresh)
        {
            fresh.isMine = owner;
            if (GameManager.Instance(Host) is { yzb: true }) fresh.AddArrowListener();
        }
        return copy;
    }

    private arrow? ArrowOf(GameObject slot)
    {
        var a = slot.Transform.ChildCount > 0 ? slot.Transform.GetChild(0).GameObject.GetComponent<arrow>() : null;
        if (a is null) Host.Log.Warn($"arrow placement on \"{slot.Name}\": no arrow in its child 0; nothing placed");
        return a;
    }
}
