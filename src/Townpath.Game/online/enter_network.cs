using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Game.level;

namespace Townpath.Game.online;

/// <summary>
/// An opening of the match: its owner (1 own, −1 the opponent's, 0 nobody's) and whether spawning is on (from the
/// start). Every client runs every opening of its board: walkers come while the match runs, the first at once, then
/// one per minimum of the level's interval, and carry their owner (badge blue or red, <see cref="NPC.isMine"/>).
/// Walkers made here read the kind of the openings they reach from this component (<see cref="NPC.lw"/> stays true).
/// </summary>
public class enter_network : enter
{
    public static readonly Color Own = new(0, 0, 1, 1);
    public static readonly Color Opponent = new(1, 0, 0, 1);

    public int isMine;
    public int start;

    private Net_level_init? _match;
    private int _owner;
    private readonly HashSet<int> _refused = new();

    protected override void Start()
    {
        _match = Transform.Parent?.Parent?.GameObject.GetComponent<Net_level_init>();
        base.Start();
    }

    protected override void Update()
    {
        if (type is not (1 or 3) || Time.TimeScale == 0 || start == 0 || _match is not { IsStart: true }) return;
        if (isMine != 0) produce("", isMine);
        else produce("");
    }

    /// <summary>The spawn step of an opening with owner <paramref name="owner"/>; <paramref name="path"/> is not used.</summary>
    public void produce(string path, int owner)
    {
        _owner = owner;
        base.produce(path);
    }

    /// <summary>Splits the order string; a token that does not parse is refused (its walker is never made) and logged once.</summary>
    public override void tiqu(string order)
    {
        base.tiqu(order);
        _refused.Clear();
        for (var i = 0; i < npcorder.Count; i++)
        {
            if (NpcOrder.TryParse(npcorder[i], out _)) continue;
            _refused.Add(i);
            Host.Log.Warn($"opening {Name}: NPC order token {i + 1} \"{npcorder[i]}\" does not parse; no walker is made for it");
        }
    }

    protected override float NextDelay() => enter_interval.Length > 0 ? enter_interval[0] : 0;

    protected override int[]? TokenOf(int n)
    {
        var i = Math.Min(n, Math.Max(tqz.Count, 1)) - 1;
        return _refused.Contains(i) ? null : base.TokenOf(n);
    }

    protected override bool SinglePlay => false;

    protected override void Mark(GameObject walker, NPC npc)
    {
        var owner = _owner;
        _owner = 0;
        if (owner is not (1 or -1)) return;
        npc.isMine = owner == 1;
        if (walker.Transform.Find("score/" + LevelTemplates.OwnerBadge)?.GameObject.GetComponent<SpriteRenderer>() is { } badge) badge.Color = owner == 1 ? Own : Opponent;
    }

    /// <summary>The slot number i of an opening named "enter&lt;i&gt;" (a copy's "(Clone)" suffix ignored); 0 for any other name.</summary>
    public static int SlotOf(string name)
    {
        if (!name.StartsWith("enter", StringComparison.Ordinal)) return 0;
        var digits = new string(name.Skip("enter".Length).TakeWhile(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : 0;
    }

    /// <summary>
    /// Puts the match's opening component in place of the single-player one on <paramref name="opening"/>, with the
    /// same kind and side; returns it (the existing one when it already has it).
    /// </summary>
    public static enter_network? Replace(GameObject opening, int owner, int spawning)
    {
        if (opening.GetComponent<enter>() is not { } single) return null;
        if (single is enter_network already) return already;
        var online = opening.AddComponent<enter_network>();
        online.type = single.type;
        online.point = single.point;
        online.isMine = owner;
        online.start = spawning;
        opening.Host.Destroy(single);
        return online;
    }
}
