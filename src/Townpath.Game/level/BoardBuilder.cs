/*
 * Turns the level's arrays into scene objects, with LevelGrid supplying the counts and most
 * positions. Sites, Arrows and Roads are separate entry points; each looks up its parent objects
 * first and, if they are missing, logs an error and builds nothing. Sites hands its need icons to
 * Needs and NeedIcon, and Roads finishes with Joints and Pad. Sites, crossings and segments are
 * numbered from 1 while the arrays start at 0, hence the "- 1" in each lookup. The level's arrays
 * must be filled before these calls.
 */
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;

namespace Townpath.Game.level;

/// <summary>Builds the sites (with collision points and need icons), the arrows and the road segments of a level.</summary>
internal sealed class BoardBuilder
{
    private readonly level_init _level;
    private readonly LevelGrid _grid;
    private readonly EngineWorld _host;

    public BoardBuilder(level_init level, LevelGrid grid)
    {
        _level = level;
        _grid = grid;
        _host = level.Host;
    }

    /// <summary>
    /// Places one building per site, numbered 1 to the grid's site count. Collision points, the
    /// event position and the event card are worked out once before the loop, because all sites
    /// share them.
    /// </summary>
    public void Sites()
    {
        var layer = _host.Find("Canvasjianzhu/背景板/关卡/建筑")?.Transform;
        if (layer is null)
        {
            _host.Log.Error("no \"Canvasjianzhu/背景板/关卡/建筑\": the sites are not built");
            return;
        }
        var events = _host.Find("Canvasevent")?.Transform;
        // Takes the first child of the first child of "Canvasevent", checking both levels before
        // indexing; if either is empty the collision points receive null.
        var eventcard = events is { ChildCount: > 0 } && events.GetChild(0).ChildCount > 0 ? events.GetChild(0).GetChild(0).GameObject : null;
        var points = _grid.CollisionPoints();
        // The third collision point is the site's front: it sets the event position and where the
        // need icons stand, so the grid must supply at least three points.
        var front = points[2];
        var po = _level.eventlac(front.X, front.Y);
        for (var n = 1; n <= _grid.Sites; n++)
        {
            var type = _level.house[n - 1];
            var name = type == 0 ? "hy" + _host.Random.Range(1, 6) : _level.js?.jianzhu(type) ?? "";
            // A name without a template falls back to "hy1"; if that is missing too, the site is
            // left out and the loop goes on.
            var template = _host.Resources.LoadTemplate(LevelTemplates.House + name) ?? _host.Resources.LoadTemplate(LevelTemplates.House + "hy1");
            if (template is null) continue;
            template.Name = "house" + n;
            var site = _host.Instantiate(template, layer);
            var t = site.Transform;
            if (t.Find("建筑") is { } picture) picture.LocalScale = new Vector3(_grid.Hx, _grid.Hy, 1);
            if (site.GetComponent<jianzhu>() is { } record)
            {
                record.type = type;
                record.need = new[] { _level.need1[n - 1], _level.need2[n - 1] };
            }
            if (type != 0 && t.Find("建筑/光圈") is { } ring)
            {
                ring.LocalPosition = new Vector3(0.17f, -0.163f, -0.01f);
                ring.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
                ring.GameObject.SetActive(false);
            }
            // Stops at the shorter of the two lists, so surplus children keep their template
            // position. Children without a jianzhupz are moved but get no event data.
            if (t.Find("碰撞点") is { } holder)
                for (var i = 0; i < holder.ChildCount && i < points.Length; i++)
                {
                    var p = holder.GetChild(i);
                    p.LocalPosition = points[i];
                    if (p.GameObject.GetComponent<jianzhupz>() is not { } pz) continue;
                    pz.event_have = _level.event_have;
                    pz.event_pro = _level.event_pro;
                    pz.ex = _level.js;
                    pz.ec = eventcard;
                    pz.have = _level.eventhave;
                    pz.po = po;
                    pz.gameglo = _level.gameglo;
                }
            t.LocalPosition = _grid.Site(n);
            // The first need decides: when it is 0 no icons are built, even if the second is set.
            if (_level.need1[n - 1] != 0) Needs(site, front, _level.need1[n - 1], _level.need2[n - 1]);
        }
    }

    private void Needs(GameObject site, Vector3 front, int need1, int need2)
    {
        var (lift, holderScale, shift, second, step) = _grid.NeedLayout();
        var needs = _host.CreateObject("need", site.Transform);
        // Makes the holder the site's third child, which matters to any code that reads the
        // children by index.
        needs.Transform.SetSiblingIndex(2);
        needs.Transform.LocalPosition = new Vector3(front.X, front.Y + lift, 0);
        var first = NeedIcon(needs.Transform, need1);
        if (first is null) return;
        first.LocalScale = new Vector3(holderScale, holderScale, 1);
        // A single icon is centred on the holder. With two, the first moves by shift and the
        // second stands step further on: shift -1 and step 2 would give -1 and 1.
        first.LocalPosition = new Vector3(need2 != 0 ? shift : 0, 0, 0);
        if (need2 == 0) return;
        var other = NeedIcon(needs.Transform, need2);
        if (other is null) return;
        other.LocalScale = new Vector3(second, second, 1);
        other.LocalPosition = first.LocalPosition + new Vector3(step, 0, 0);
    }

    /// <summary>
    /// Returns null only when the template is missing. The copy is named after the item number, and
    /// a copy without a "need" child is still returned, just without its picture.
    /// </summary>
    private Transform? NeedIcon(Transform parent, int item)
    {
        if (_host.Resources.LoadTemplate(LevelTemplates.Need) is not { } template) return null;
        var holder = _host.Instantiate(template, parent);
        holder.Name = item.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (holder.Transform.Find("need") is { } icon)
        {
            var pre = _level.js?.getformarray("wpb", item, "pre") ?? "";
            foreach (var r in icon.GameObject.GetComponentsInChildren<SpriteRenderer>(true)) r.Sprite = _host.Resources.LoadSprite("icon/item/" + pre);
            icon.LocalPosition = Vector3.Zero;
            icon.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
        }
        return holder.Transform;
    }

    /// <summary>
    /// Builds one arrow object per crossing, row by row, spacing them evenly between the three
    /// anchors.
    /// </summary>
    public void Arrows()
    {
        var layer = _level.Transform.Find("箭头");
        var zero1 = _level.arrowVertex[0];
        var zero2 = _level.arrowVertex[1];
        var zero3 = _level.arrowVertex[2];
        if (layer is null || zero1 is null || zero2 is null || zero3 is null)
        {
            _host.Log.Error("no \"箭头\" with its anchors zero1..zero3: the arrows are not built");
            return;
        }
        Vector3 a = zero1.Transform.Position, b = zero2.Transform.Position, c = zero3.Transform.Position;
        for (var j = 1; j <= _grid.Crossings; j++)
        {
            // Column k and row m from the running number: with X = 4 there are 5 crossings per
            // row, so j = 7 gives k = 1, m = 1.
            int k = (j - 1) % (_grid.X + 1), m = (j - 1) / (_grid.X + 1);
            var type = _level.arrow[j - 1, 0];
            var template = _host.Resources.LoadTemplate(LevelTemplates.Arrow(type));
            if (template is null) continue;
            template.Name = "arrow" + j;
            var copy = _host.Instantiate(template, layer);
            var dir = _level.arrow[j - 1, 1];
            // The arrow component sits on the copy's first child, while the rotation below turns
            // the whole copy. A direction outside 0 to 3 leaves both as the template has them.
            if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0).GameObject.GetComponent<arrow>() is { } component)
            {
                component.type = type;
                if (dir is >= 0 and <= 3) component.point = dir;
            }
            if (dir is >= 0 and <= 3) copy.Transform.LocalEulerZ = ArrowTypes.Rotations[dir];
            // Only zero2's x and zero3's y count: with zero1 at x 0, zero2 at x 8 and X = 4,
            // column 1 lands at 2. X and Y are divisors and must not be 0.
            copy.Transform.Position = new Vector3(a.X + k * (b.X - a.X) / _grid.X, a.Y - m * (a.Y - c.Y) / _grid.Y, 200);
            // The shift is in local space and must follow the world position, which would
            // otherwise overwrite it.
            copy.Transform.LocalPosition += new Vector3(0, 0, -1200);
        }
    }

    /// <summary>
    /// Builds the across and down segments whose flag is not 0. A missing segment template skips
    /// that direction only; the joints are still added.
    /// </summary>
    public void Roads()
    {
        var rows = _level.Transform.Find("道路/道路 横");
        var columns = _level.Transform.Find("道路/道路 竖");
        if (rows is null || columns is null)
        {
            _host.Log.Error("no \"道路\" with \"道路 横\" and \"道路 竖\": the roads are not built");
            return;
        }
        var heng = _host.Resources.LoadTemplate(LevelTemplates.RoadAcross);
        for (var s = 1; heng is not null && s <= _grid.HorizontalSegments; s++)
        {
            heng.Name = "heng" + s;
            if (_level.road_heng[s - 1] == 0) continue;
            var (position, scaleX) = _grid.HorizontalSegment(s);
            var copy = _host.Instantiate(heng, rows);
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        }
        var shu = _host.Resources.LoadTemplate(LevelTemplates.RoadDown);
        for (var s = 1; shu is not null && s <= _grid.VerticalSegments; s++)
        {
            shu.Name = "shu" + s;
            if (_level.road_shu[s - 1] == 0) continue;
            var (position, scaleY) = _grid.VerticalSegment(s);
            var copy = _host.Instantiate(shu, columns);
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalScale = new Vector3(1, scaleY, 1);
        }
        Joints(rows.Parent!);
    }

    /// <summary>Crossing pads and the road ends between the outer roads and the board's edge.</summary>
    private void Joints(Transform roads)
    {
        var joints = _host.CreateObject("路口", roads);
        for (var j = 1; j <= _grid.Crossings; j++)
        {
            var c = _grid.Crossing(j);
            Pad(joints, "board/road/cross", c.X, c.Y, 1, 1, 1);
        }
        // Crossings 1 to X + 1 form the first row, so k + 1 gives each column's x.
        for (var k = 0; k <= _grid.X; k++) Pad(joints, "board/road/v", _grid.Crossing(k + 1).X, -0.15f, 1, 0.3f, 0);
        for (var m = 0; m <= _grid.Y; m++)
        {
            // First crossing of row m: with X = 4, row 2 starts at 2 × 5 + 1 = 11. Its y serves
            // both ends, and 0.15 and 15.85 mirror each other across a width of 16.
            var y = _grid.Crossing(m * (_grid.X + 1) + 1).Y;
            Pad(joints, "board/road/h", 0.15f, y, 0.3f, 1, 0);
            Pad(joints, "board/road/h", 15.85f, y, 0.3f, 1, 0);
        }
    }

    /// <summary>
    /// Crossing pads pass order 1 and road ends 0, so within the shared roads layer the crossings
    /// sort higher.
    /// </summary>
    private void Pad(GameObject parent, string sprite, float x, float y, float sx, float sy, int order)
    {
        var go = _host.CreateObject("路面", parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalScale = new Vector3(sx, sy, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = _host.Resources.LoadSprite(sprite);
        r.SortingLayer = LevelLayers.Roads;
        r.SortingOrder = order;
    }
}
