using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;

namespace Townpath.Game.cards;

/// <summary>The resource bar "资源面板" of scene "getcard": the coins read from the server and the "+" advert offer.</summary>
internal static class ResourceBar
{
    /// <summary><c>initres</c>: reads coins and stamina, shows the coins, and makes the advert offer the only listener of "aixin/add".</summary>
    public static int Init(game g)
    {
        g.initselfhave();
        CardSaves.ShowCoins(g);
        var add = g.Host.Find(CardNames.ResourceBar)?.Transform.Find("aixin/add")?.GameObject.GetComponent<Button>();
        if (add is not null)
        {
            add.OnClick.RemoveAllListeners();
            add.OnClick.AddListener(g.getres, g);
        }
        return g.coin;
    }
}
