using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Game.cards.pool;

/// <summary>
/// The reveal of one drawn card face: after <see cref="Delay"/> seconds the card back ("back") turns edge-on, the
/// front ("yuzhi") turns in with a short pop (its audio source, when it has one, plays as it turns), and a rare card's
/// glow ("guang") fades in. Restarts on every activation; runs in game time.
/// </summary>
public sealed class CardReveal : Behaviour
{
    public float Delay;
    public float Turn = 0.36f;
    public float Pop = 0.22f;

    /// <summary>Seconds since the reveal (re)started.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Length of the whole reveal in seconds.</summary>
    public float Length => Delay + Turn + Pop;

    /// <summary>The front is turned towards the player.</summary>
    public bool Revealed => Elapsed >= Delay + Turn / 2;

    protected override void OnEnable() => Replay(0);

    /// <summary>Plays from <paramref name="normalized"/> of <see cref="Length"/> (0 start, 1 end).</summary>
    public void Replay(float normalized)
    {
        Elapsed = Math.Clamp(normalized, 0, 1) * Length;
        Apply();
    }

    protected override void Update()
    {
        if (Elapsed >= Length) return;
        var hidden = !Revealed;
        Elapsed = Math.Min(Length, Elapsed + Time.DeltaTime);
        Apply();
        if (hidden && Revealed) GetComponent<Townpath.Engine.Audio.AudioSource>()?.Play();
    }

    private void Apply()
    {
        var back = Transform.Find("back");
        var front = Transform.Find("yuzhi");
        var glow = Transform.Find("guang");
        var turn = Math.Clamp((Elapsed - Delay) / Turn, 0, 1);
        var pop = Math.Clamp((Elapsed - Delay - Turn) / Pop, 0, 1);
        var width = Math.Abs(MathF.Cos(turn * MathF.PI));
        var grow = 1 + 0.12f * MathF.Sin(pop * MathF.PI);
        back?.GameObject.SetActive(!Revealed);
        front?.GameObject.SetActive(Revealed);
        Transform.LocalScale = new Vector3(width * grow, grow, 1);
        if (glow?.GameObject.GetComponent<Townpath.Engine.UI.Graphic>() is { } g) g.Color = g.Color.WithAlpha(Revealed ? pop : 0);
    }
}
