/*
 * Lets a walker run into building contact points and checks the visit's effect on walker and level
 * totals. Building and Walker place their objects under the controller, so positions share one
 * frame, and physics steps bring them together. StartPlay comes first, and the objects are added
 * to the running level.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>Walkers meeting buildings through the physics step of a level scene, in the board frame.</summary>
public sealed class VisitTests
{
    private static GameObject Building(FlowScene s, string name, int type, int a, int b, float x, float jfadd = 0, float jfmul = 1)
    {
        var house = s.Host.CreateObject(name, s.Controller.Transform);
        // The walker starts at x = 7, so with x = 0 the centres are 1 apart; radii of 0.2 and 0.1
        // make them touch at a distance of 0.3.
        house.Transform.LocalPosition = new Vector3(8 + x, -5, 0);
        var j = house.AddComponent<jianzhu>();
        j.type = type;
        j.need = new[] { a, b };
        j.jfadd = (int)jfadd;
        j.jfmul = jfmul;
        var points = s.Host.CreateObject("碰撞点", house.Transform);
        var p = s.Host.CreateObject("碰撞点前", points.Transform);
        p.AddComponent<Rigidbody2D>();
        p.AddComponent<CircleCollider2D>().Radius = 0.2f;
        p.AddComponent<jianzhupz>().gameglo = s.Controller.gameglo;
        return house;
    }

    private static NPC Walker(FlowScene s, int kind, int score, int[,] targets, float speed)
    {
        var w = s.Host.CreateObject("npc1", s.Controller.Transform);
        w.Tag = "player";
        w.Transform.LocalPosition = new Vector3(7, -5, 0);
        w.AddComponent<Rigidbody2D>();
        var c = w.AddComponent<CircleCollider2D>();
        c.IsTrigger = true;
        c.Radius = 0.1f;
        var npc = w.AddComponent<NPC>();
        npc.type = kind;
        npc.score = score;
        npc.targetar = targets;
        // The location field carries the walker's movement, here to the right, towards the
        // buildings.
        npc.location = new Vector3(speed, 0, 0);
        return npc;
    }

    private static FlowScene Scene() => new(l =>
    {
        l.t_time = 100;
        l.need = 0;
        l.t_pur = 10;
        l.t_num = 2;
    });

    [Fact]
    public void AFinishedWalkerIsPaidOnceEvenWhenItTouchesAnotherPointBeforeItGoes()
    {
        using var s = Scene();
        s.StartPlay();
        Building(s, "house1", 4, 0, 0, 0);
        // Shifted by only 0.05, this point overlaps the first, so the walker meets both almost
        // together. Being paid twice would show as 60 and 2 instead of 30 and 1.
        Building(s, "house2", 4, 0, 0, 0.05f);
        var npc = Walker(s, 1, 30, new[,] { { 1, 2, 0, 4, 0, 0 } }, 0.02f);
        for (var i = 0; i < 100; i++) s.Headless.Step(0.02f);
        Assert.Equal(30, s.Controller.n_pur);
        Assert.Equal(1, s.Controller.n_num);
        Assert.Equal(1, npc.eventnum);
        Assert.True(npc.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheFirstMatchingVisitRollsThenTheReentryCompletesWithTheBonusOnce()
    {
        using var s = Scene();
        s.StartPlay();
        Building(s, "house1", 4, 0, 0, 0, jfadd: 5, jfmul: 1.5f);
        // Column 3 is matched against the building's type and column 4 marks a target as met. The
        // building has type 4, so the first two rows are met and the row with 9 stays 0.
        var npc = Walker(s, 2, 10, new[,] { { 0, 2, 0, 4, 0, 0 }, { 0, 2, 0, 4, 0, 0 }, { 0, 2, 0, 9, 0, 0 } }, 0.01f);
        for (var i = 0; i < 150; i++) s.Headless.Step(0.02f);
        Assert.Equal(1, npc.eventnum);
        Assert.Equal(new[] { 1, 1, 0 }, new[] { npc.targetar![0, 4], npc.targetar[1, 4], npc.targetar[2, 4] });
        // The bonus multiplies first and then adds: 10 × 1.5 + 5 = 20. Applied a second time it
        // would give 35.
        Assert.Equal(20, npc.score);
        Assert.Equal(0, s.Controller.n_yi);
    }
}
