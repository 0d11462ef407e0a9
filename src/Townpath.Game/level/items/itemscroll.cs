using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.UI;
using Townpath.Game.content.level.items;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.items;

/// <summary>
/// The item bar on "Main/道具栏/Scroll View": one icon per owned prop with a count above 0, six to a page, with page
/// dots; locked until <see cref="initstate"/> (the entrance choice's confirmation), then scrolled by pages. Counts
/// changed by the icons are written back through <see cref="game"/>. When the owned props cannot be read the bar
/// stays empty and says so: uses that could not be recorded are not offered, and nothing overwrites the record.
/// </summary>
public class itemscroll : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string IconTemplate = "level/prop/prop";
    public const string PictureTemplate = "level/prop/ck";
    public const string TableName = "道具表";
    public const string BarPath = "Main/道具栏/Scroll View";

    public static readonly Color OtherPage = new(0.58f, 0.19f, 0.1f, 1);

    public GameObject? glo;
    public game? gameglo;
    public int pages = 1;
    public ScrollRect? rect;
    public float[] array = { 0 };
    public int now;
    public float pos;
    public bool dragis;
    public bool init;

    /// <summary>The 道具表 rows as read at set-up; null when the read failed.</summary>
    public string[,]? djb;

    /// <summary>Why no icon could be made (the props or the table could not be read); null when the bar is filled.</summary>
    public string? unavailable;

    private Transform? _content;
    private Transform? _icons;
    private Transform? _dots;
    private GameObject? _highlight;

    protected override void Start()
    {
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        rect = GetComponent<ScrollRect>();
        _content = Transform.Find("Viewport/Content");
        _icons = Transform.Find("Viewport/Content/propco");
        _dots = Transform.Find("Viewport/page");
        SetScrolling(false);
        initprop();
        pages = ItemPages.Count(_icons?.ChildCount ?? 0);
        array = ItemPages.Offsets(pages);
        if (_content is not null) _content.Size = new Vector2(pages * ItemPages.PageWidth + ItemPages.Margin, _content.Size.Y);
        initpagepoint();
        ItemBarLook.ShowUnavailable(this, unavailable);
    }

    /// <summary>Creates the icons from the owned props and the 道具表 rows (once per level).</summary>
    public void initprop()
    {
        if (_icons is null || gameglo is null)
        {
            unavailable = "道具栏未就绪";
            Host.Log.Warn("item bar: no \"propco\" or no global object; no icons");
            return;
        }
        gameglo.initprop();
        if (gameglo.readfailed("selfhave", "prop"))
        {
            unavailable = "道具读取失败";
            Host.Log.Warn("item bar: the owned props could not be read; no icons, nothing is written");
            return;
        }
        var tables = GetComponentInParent<excelload>() ?? Host.FindObjectOfType<excelload>();
        djb = tables?.ReadExcel1(TableName);
        if (djb is null)
        {
            unavailable = "道具表读取失败";
            Host.Log.Warn($"item bar: {TableName} could not be read; no icons");
            return;
        }
        if (tables is not null) tables.djb = djb;
        var icon = Host.Resources.LoadTemplate(IconTemplate);
        var picture = Host.Resources.LoadTemplate(PictureTemplate);
        if (icon is null || picture is null)
        {
            unavailable = "道具栏未就绪";
            Host.Log.Error($"item bar: no template \"{IconTemplate}\" or \"{PictureTemplate}\"");
            return;
        }
        var rows = new ItemRows(djb);
        var k = 0;
        foreach (var owned in gameglo.selfprop)
        {
            if (owned.Length < 2 || owned[1] <= 0 || !Offers(owned[0]) || rows.Find(owned[0]) is not { } row) continue;
            var go = Instantiate(icon, _icons);
            go.Name = owned[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (k >= ItemPages.PerPage) go.SetActive(false);
            var d = Equip(go);
            d.num = owned[1];
            d.djzs = this;
            d.id = owned[0];
            d.tagd = row.Tag;
            d.picture = "icon/prop/" + row.Icon;
            ItemIconLook.Name(go, row.Name);
            var home = ItemPages.IconAt(k);
            go.Transform.LocalPosition = home;
            go.Transform.LocalScale = new Vector3(ItemPages.IconScale, ItemPages.IconScale, 1);
            d.SetHome(home);
            var pic = Instantiate(PictureOf(row) ?? picture, go.Transform);
            pic.Transform.LocalPosition = Vector3.Zero;
            ItemIconLook.Picture(pic, Host.Resources.LoadSprite(d.picture));
            d.Refresh();
            k++;
        }
    }

    /// <summary>Whether the bar offers prop <paramref name="id"/> (every owned prop in single play).</summary>
    protected virtual bool Offers(int id) => true;

    /// <summary>The drag component of a new icon (the template's own in single play).</summary>
    protected virtual drag Equip(GameObject icon) => icon.GetComponent<drag>()!;

    /// <summary>The picture template of an icon; null for the one picture of every item.</summary>
    protected virtual GameObject? PictureOf(ItemRow row) => null;

    /// <summary>Places the page dots: the first centred for 1 to 5 pages, the others 30 apart in the other pages' colour.</summary>
    public void initpagepoint()
    {
        var first = _dots?.Find("1");
        if (first is null) return;
        first.LocalPosition = ItemPages.FirstDot(pages);
        for (var p = 2; p <= pages; p++)
        {
            var dot = Instantiate(first.GameObject, _dots);
            dot.Name = p.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (dot.GetComponent<Image>() is { } image) image.Color = OtherPage;
            dot.Transform.LocalPosition = ItemPages.DotAt(first.LocalPosition, p);
            dot.Transform.LocalScale = first.LocalScale;
        }
    }

    /// <summary>Unlocks the bar and its icons; called when the entrance choice is confirmed.</summary>
    public void initstate()
    {
        init = true;
        SetScrolling(true);
        foreach (var d in Icons())
        {
            d.usestate = 1;
            d.Refresh();
        }
    }

    /// <summary>Unlocks the level's item bar at "Main/道具栏/Scroll View", if the scene has one.</summary>
    public static void Unlock(EngineWorld host) => host.Find(BarPath)?.GetComponent<itemscroll>()?.initstate();

    /// <summary>Sets the owned count of prop <paramref name="id"/> and writes the owned props at once.</summary>
    public void propset(int id, int count)
    {
        if (gameglo is null) return;
        var entry = gameglo.selfprop.FirstOrDefault(e => e.Length >= 2 && e[0] == id);
        if (entry is null) return;
        entry[1] = count;
        gameglo.propset(gameglo.selfprop);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (init) dragis = true;
        else SetScrolling(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!init || _content is null) return;
        var x = _content.LocalPosition.X;
        Turn(x);
        foreach (var d in Icons())
        {
            if (d.state != 1 && d.GetComponent<Collider2D>() is { } c) c.Enabled = false;
            d.GameObject.SetActive(d.state == 1 || ItemPages.Shown(d.Transform.LocalPosition.X, x));
        }
        dragis = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!init || _content is null) return;
        dragis = false;
        Turn(_content.LocalPosition.X);
        _content.LocalPosition = new Vector3(-pos, 0, 0);
        var x = _content.LocalPosition.X;
        foreach (var d in Icons())
        {
            if (d.GetComponent<Collider2D>() is { } c) c.Enabled = true;
            d.GameObject.SetActive(d.state == 1 || ItemPages.Shown(d.Transform.LocalPosition.X, x));
        }
    }

    /// <summary>Switches the bar's horizontal scrolling.</summary>
    public void SetScrolling(bool on)
    {
        if (rect is not null) rect.Horizontal = on && init;
    }

    /// <summary>Puts the drag highlight on <paramref name="target"/>, or hides it.</summary>
    public void Highlight(GameObject? target) => _highlight = ItemBarLook.Highlight(this, _highlight, target);

    /// <summary>The icons under "propco", hidden ones included.</summary>
    public IEnumerable<drag> Icons()
    {
        if (_icons is null) yield break;
        foreach (var child in _icons.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<drag>() is { } d) yield return d;
    }

    private void Turn(float x)
    {
        if (Dot(now) is { } old) old.Color = OtherPage;
        now = ItemPages.PageAt(x, array, now);
        pos = array.Length > now ? array[now] : 0;
        if (Dot(now) is { } current) current.Color = Color.White;
    }

    private Image? Dot(int page) => _dots?.Find((page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))?.GameObject.GetComponent<Image>();
}
