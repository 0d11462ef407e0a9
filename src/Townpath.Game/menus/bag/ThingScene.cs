using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.data;

namespace Townpath.Game.menus.bag;

/// <summary>
/// Scene "thing"'s controller on "Canvas/背景板", started before both panels: reloads the owned items, props, packs and
/// event cards once, loads the bag's tables and checks every pack's contents.
/// </summary>
public class ThingScene : Behaviour
{
    public PackContents Packs { get; private set; } = new();

    protected override void Start()
    {
        var g = GlobalObject.Find(Host);
        var js = GameObject.GetComponent<excelload>();
        if (g is null || js is null)
        {
            Host.Log.Error("thing: no global object or no data tables on \"Canvas/背景板\"");
            return;
        }
        g.inititem();
        g.initprop();
        g.initres();
        g.initeventcard();
        js.initbag();
        Packs = PackContents.Check(js, Host.Log);
    }
}
