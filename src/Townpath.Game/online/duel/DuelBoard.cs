using Townpath.Game.level;

namespace Townpath.Game.online.duel;

/// <summary>What the match changes on the board that the single-player builder made.</summary>
public static class DuelBoard
{
    /// <summary>Every collision point of every building gets the match's contact component in place of the single-player one.</summary>
    public static void SwapContacts(Net_level_init match)
    {
        var host = match.Host;
        var buildings = host.Find("Canvasjianzhu/背景板/关卡/建筑")?.Transform;
        if (buildings is null) return;
        foreach (var house in buildings.Children)
        {
            if (house.Find("碰撞点") is not { } points) continue;
            foreach (var p in points.Children)
            {
                if (p.GameObject.GetComponent<jianzhupz>() is not { } single || single is jianzhupz_network) continue;
                var online = p.GameObject.AddComponent<jianzhupz_network>();
                online.gameglo = match.gameglo;
                host.Destroy(single);
            }
        }
    }
}
