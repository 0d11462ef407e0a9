using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;
using Townpath.Game.core.records;

namespace Townpath.Game.level.flow;

/// <summary>
/// One visit of a walker at a building, on the collision point it touched: match every row, roll the event on the
/// first matching visit, complete rows (the building's bonus once per walker), and finish a walker whose rows are
/// all done: it stops, pays its score into its kind's currency once, and is removed. The match's visit changes the
/// first match, the bonus and the credit.
/// </summary>
public class BuildingVisit
{
    public const string ControllerPath = "Canvas/背景板/关卡";

    private readonly jianzhupz _point;

    public BuildingVisit(jianzhupz point) => _point = point;

    protected EngineWorld Host => _point.Host;

    public void Visit(GameObject walker, GameObject house)
    {
        _point.housee = house;
        var npc = walker.GetComponent<NPC>();
        if (npc is null || walker.GetComponent<FinishedWalker>() is not null) return;
        var building = house.GetComponent<jianzhu>();
        var t = npc.targetar ?? new int[0, 6];
        var n = TargetRules.Rows(t);
        var ordered = TargetRules.IsOrdered(t);
        var hidden = TargetRules.IsHidden(t);
        if (building is not null)
        {
            for (var i = 0; i < n; i++)
            {
                if (!TargetRules.RowMatches(t, i, building.type, building.NeedA, building.NeedB, ordered)) continue;
                if (npc.eventnum < 1)
                {
                    FirstMatch(walker, house);
                    continue;
                }
                Complete(npc, building, house, t, i, ordered && hidden);
            }
        }
        var done = TargetRules.DoneCount(t);
        if (hidden) Counter(walker, done);
        if (done == n) Finish(walker, npc, n);
    }

    /// <summary>The first matching row of a walker's life: the building-event roll.</summary>
    protected virtual void FirstMatch(GameObject walker, GameObject house) => _point.event_get(walker, house);

    private void Complete(NPC npc, jianzhu building, GameObject house, int[,] t, int i, bool reveal)
    {
        Bonus(npc, building, house);
        var tiles = npc.Transform.Find("target");
        var tile = tiles is not null && i < tiles.ChildCount ? tiles.GetChild(i) : null;
        tile?.Find("ok")?.GameObject.SetActive(true);
        t[i, TargetRules.DoneColumn] = 1;
        if (!reveal || tile is null) return;
        tile.Find("item")?.GameObject.SetActive(true);
        tile.Find("house")?.GameObject.SetActive(true);
        tile.Find("ques(Clone)")?.GameObject.SetActive(false);
    }

    /// <summary>The building's bonus on the walker's score, once per building and walker.</summary>
    protected virtual void Bonus(NPC npc, jianzhu building, GameObject house)
    {
        if ((building.jfadd != 0 || building.jfmul != 1.0f) && !npc.housepz.Contains(house))
        {
            var s = building.jfmul * npc.score + building.jfadd;
            npc.score = s >= int.MaxValue ? int.MaxValue : s <= int.MinValue ? int.MinValue : (int)s;
            ScoreDigits.Draw(Host, npc.Transform.Find("score/font"), npc.score);
            npc.housepz.Add(house);
        }
    }

    private static void Counter(GameObject walker, int done)
    {
        var con = walker.Transform.Find("target/des(Clone)/con")?.GameObject;
        var text = UiText.Get(con);
        if (con is null || text.Length == 0) return;
        UiText.Set(con, done.ToString(CultureInfo.InvariantCulture) + text[1..]);
    }

    private void Finish(GameObject walker, NPC npc, int rows)
    {
        if (!WalkerPay.Finish(walker, npc)) return;
        _point.npcc = walker;
        _point.npcss.Add(new Npces(walker, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(walker)));
        Credit(npc, rows);
        _point.desnpc(walker);
    }

    /// <summary>A finished walker's pay: its score into its kind's level currency, its rows into the count, then the stars.</summary>
    protected virtual void Credit(NPC npc, int rows)
    {
        var l = Host.Find(ControllerPath)?.GetComponent<level_init>();
        if (l is null) return;
        WalkerPay.Credit(l, npc, rows);
        _point.pd(WalkerPay.Panel(l), l);
    }

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
