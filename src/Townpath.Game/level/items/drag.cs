using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Engine.UI;
using Townpath.Game.content.level.items;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.items;

/// <summary>
/// One item icon of the item bar. Pressed (once the bar is unlocked, with items left and the game running) it is
/// picked up and follows the pointer outside the bar's mask; released over objects bearing its tag it applies its
/// effect to the first of them, spends exactly one item and writes the owned props through the bar; then it returns
/// home. While the game is paused the icon cannot be picked up, and a drag in progress when the pause begins is
/// called off: the icon goes home and nothing is spent.
/// </summary>
public class drag : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    public static readonly Color Spent = new(0.6f, 0.6f, 0.6f, 1);

    public int id;
    public int num = 5;
    public string tagd = "";
    public itemscroll? djzs;
    public int usestate;
    public int state;
    public int count = 1;
    public GameObject?[] propobj = new GameObject?[4];
    public Vector3 location;
    public Vector3 lo;
    public Vector3 mousepos;
    public Transform? past;

    /// <summary>Sprite path of the item's picture ("icon/prop/" + prop_icon), for the use effect.</summary>
    public string picture = "";

    private bool _homeKnown;

    /// <summary>The pointer press that picked the icon up is still held.</summary>
    public bool Held => state == 1;

    /// <summary>The first valid object under the icon, the one a release would act on.</summary>
    public GameObject? Target
    {
        get
        {
            foreach (var o in propobj)
                if (ItemTargets.IsLiveTarget(o, tagd)) return o;
            return null;
        }
    }

    protected override void Start()
    {
        if (!_homeKnown) SetHome(Transform.LocalPosition);
        Refresh();
    }

    /// <summary>Where the icon rests in the bar (local position under the icons' parent).</summary>
    public void SetHome(Vector3 home)
    {
        location = home;
        _homeKnown = true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (usestate != 1 || num < 1 || state == 1 || Time.TimeScale == 0) return;
        state = 1;
        count = 1;
        djzs?.SetScrolling(false);
        past = Transform;
        ItemIconLook.Lift(GameObject, true);
        mousepos = new Vector3(eventData.WorldPosition, 0);
        var p = Transform.Position;
        lo = new Vector3(mousepos.X - p.X, mousepos.Y - p.Y, -2000);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (state != 1 || usestate != 1 || num < 1) return;
        mousepos = new Vector3(eventData.WorldPosition.X - lo.X, eventData.WorldPosition.Y - lo.Y, 0);
        Transform.Position = new Vector3(mousepos.X, mousepos.Y, -2000);
        Sense();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (state != 1 || usestate != 1 || num < 0) return;
        if (Time.TimeScale == 0)
        {
            CallOff();
            return;
        }
        Sense();
        PutDown();
        for (var i = 0; i < propobj.Length; i++)
        {
            var o = propobj[i];
            if (!ItemTargets.IsLiveTarget(o, tagd) || count <= 0) continue;
            count = 0;
            var at = o!.Transform.Position;
            Apply(o);
            num -= 1;
            djzs?.propset(id, num);
            ItemVisuals.Pop(Host, at, picture);
            break;
        }
        Refresh();
        GoHome();
    }

    /// <summary>A pause during a drag calls it off: the icon goes home and nothing is spent.</summary>
    protected override void Update()
    {
        if (state == 1 && Time.TimeScale == 0) CallOff();
    }

    protected override void OnDisable()
    {
        if (state == 1) CallOff();
    }

    /// <summary>Re-reads the objects under the icon and moves the bar's highlight onto the first of them.</summary>
    public void Sense()
    {
        if (GetComponent<Collider2D>() is { } collider) ItemTargets.Fill(collider, tagd, propobj);
        else Array.Clear(propobj);
        djzs?.Highlight(state == 1 ? Target : null);
    }

    /// <summary>The effect of item <paramref name="itemId"/> on <paramref name="target"/>, chosen by <paramref name="tag"/>.</summary>
    public virtual void propget(int itemId, GameObject target, string tag)
    {
        switch (tag)
        {
            case ItemTags.Walker: propdo(itemId, target); break;
            case ItemTags.Opening: OpeningItems.enterpropdo(itemId, target); break;
            case ItemTags.Arrow: ArrowItems.arrowdo(itemId, target); break;
            case ItemTags.Clock: ClockItems.clockdo(itemId, Host); break;
            default: Host.Log.Warn($"item {itemId}: unknown target tag \"{tag}\""); break;
        }
    }

    /// <summary>Walker items: 2001 to 2020 speed and motion, 2021 and above score, lower ids nothing.</summary>
    public void propdo(int itemId, GameObject target)
    {
        var walker = target.Transform.Parent?.GameObject.GetComponent<NPC>();
        if (walker is null)
        {
            Host.Log.Warn($"walker item {itemId}: \"{target.Name}\" is not a walker's item collider");
            return;
        }
        if (ItemIds.IsWalkerMotion(itemId)) WalkerItems.npcv(itemId, walker);
        else if (ItemIds.IsWalkerScore(itemId)) WalkerItems.npcs(itemId, walker);
    }

    private void Apply(GameObject target)
    {
        try
        {
            propget(id, target, tagd);
        }
        catch (Exception e)
        {
            Host.Log.Error($"item {id} on \"{target.Name}\" failed: {e}");
        }
    }

    private void CallOff()
    {
        PutDown();
        Array.Clear(propobj);
        GoHome();
    }

    private void PutDown()
    {
        state = 0;
        djzs?.SetScrolling(true);
        djzs?.Highlight(null);
        ItemIconLook.Lift(GameObject, false);
    }

    private void GoHome() => Transform.LocalPosition = location;

    /// <summary>Shows the count and greys the icon when none is left.</summary>
    public void Refresh() => ItemIconLook.Show(GameObject, num, usestate == 1);
}
