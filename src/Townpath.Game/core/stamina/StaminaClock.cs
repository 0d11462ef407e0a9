using System.Collections;
using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;
using Townpath.Game.core.player;

namespace Townpath.Game.core.stamina;

/// <summary>
/// The stamina clock of <see cref="game"/>: catch-up, countdown routine, per-frame upkeep and the server writes of
/// table <c>power</c>. It credits and writes only while the stamina fields are known (<see cref="Loaded"/>): a
/// countdown running when an <c>initselfhave</c> read fails goes on, and at its end the columns are read again;
/// when they still cannot be read, no point is added, nothing is written and the next interval is counted.
/// </summary>
internal sealed class StaminaClock
{
    private readonly game _game;
    private readonly RecordAccess _access;
    private Routine? _countdown;
    private GameObject? _lastTimer;
    private bool _reportedNotLoaded;
    private bool _reloaded;

    public StaminaClock(game owner, RecordAccess access)
    {
        _game = owner;
        _access = access;
    }

    /// <summary>The last <c>initselfhave</c> read every stamina column as a number and a positive interval.</summary>
    public bool Loaded { get; private set; }

    private EngineWorld Host => _game.Host;

    public void LoadSelfHave()
    {
        var ok = true;
        if (ReadInt("user", "coin") is { } coin) _game.coin = coin;
        if (ReadInt("power", "power") is { } power) _game.power = power; else ok = false;
        if (ReadInt("power", "power_max") is { } max) _game.powermax = max; else ok = false;
        if (ReadInt("power", "power_jiange") is { } step && step > 0) _game.powerjiange = step; else ok = false;
        var start = _access.Get("power", _game.userid, "power_time_start");
        if (_access.LastFailed) ok = false;
        else if (StaminaTimes.TryParse(start, out var time)) _game.starttime = time;
        else
        {
            Host.Log.Warn($"power.power_time_start \"{start}\" is not a time: the interval starts now");
            _game.starttime = Host.Clock.Now;
        }
        if (!ok && _countdown is not null) _reloaded = true;
        Loaded = ok;
        if (ok) _reportedNotLoaded = false;
    }

    private int? ReadInt(string table, string column)
    {
        var text = _access.Get(table, _game.userid, column);
        if (_access.LastFailed) return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        Host.Log.Warn($"{table}.{column} \"{text}\" is not a number: kept {column} as it was");
        return null;
    }

    /// <summary>The timer object: tagged "power", else "资源面板/power" child "powerhf", else the last one found while it exists.</summary>
    public GameObject? FindTimer()
    {
        var timer = Host.FindWithTag("power") ?? Host.Find("资源面板/power")?.Transform.Find("powerhf")?.GameObject;
        if (timer is not null) _lastTimer = timer;
        return EngineObject.IsAlive(_lastTimer) ? _lastTimer : null;
    }

    private static void ShowCount(GameObject? timer, int power)
    {
        if (EngineObject.IsAlive(timer)) UiText.Set(timer!.Transform.Parent, "num", power.ToString(CultureInfo.InvariantCulture));
    }

    private void Write()
    {
        _access.Update("power", ("power_time_start", StaminaTimes.Text(_game.starttime)),
            ("power", _game.power.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Type 1 catches up and starts the countdown; any other type starts a fresh interval at <paramref name="now"/>.</summary>
    public void SetPower(DateTime now, int type)
    {
        if (!Loaded)
        {
            if (!_reportedNotLoaded) Host.Log.Warn("stamina clock not run: the stamina columns are not loaded");
            _reportedNotLoaded = true;
            return;
        }
        var timer = FindTimer();
        if (_game.power >= _game.powermax)
        {
            Idle(timer);
            return;
        }
        _game.setjx = true;
        timer?.SetActive(true);
        long step = _game.powerjiange, length;
        if (type == 1)
        {
            var t = (long)Math.Truncate((now - _game.starttime).TotalSeconds);
            var b = t / step;
            if (b < 1) length = step - t;
            else
            {
                _game.power = (int)Math.Min(_game.powermax, (long)_game.power + b);
                ShowCount(timer, _game.power);
                _game.starttime = _game.starttime.AddSeconds(b * step);
                Write();
                length = step * (b + 1) - t;
            }
        }
        else
        {
            _game.starttime = now;
            Write();
            length = step;
        }
        if (_game.power < _game.powermax) StartCountdown((int)Math.Min(length, int.MaxValue), timer);
        else Idle(timer);
    }

    private void Idle(GameObject? timer)
    {
        _countdown?.Stop();
        _game.setjx = false;
        timer?.SetActive(false);
    }

    private void StartCountdown(int seconds, GameObject? timer)
    {
        _countdown?.Stop();
        _countdown = _game.StartRoutine(_game.powerre(seconds, timer));
    }

    /// <summary>Counts <paramref name="jianges"/> seconds of game time down on <paramref name="hf"/>, then adds one point.</summary>
    public IEnumerator Countdown(int jianges, GameObject? hf)
    {
        for (var i = jianges; i > 0; i--)
        {
            _game.powertext = CountdownText.Of(i);
            if (!EngineObject.IsAlive(hf)) hf = FindTimer();
            UiText.Set(hf, _game.powertext);
            yield return new WaitSeconds(1);
        }
        _countdown = null;
        if (!Loaded) LoadSelfHave();
        if (!Loaded)
        {
            Host.Log.Warn("stamina: the columns could not be read again; no point is added and the next interval is counted");
            _countdown = _game.StartRoutine(_game.powerre(Math.Max(1, _game.powerjiange), hf));
            yield break;
        }
        if (_reloaded)
        {
            // The record was read again: the catch-up credits what the server's interval start says.
            _reloaded = false;
            SetPower(Host.Clock.Now, 1);
            yield break;
        }
        _game.power += 1;
        ShowCount(hf, _game.power);
        _game.starttime = _game.starttime.AddSeconds(_game.powerjiange);
        Write();
        SetPower(Host.Clock.Now, 2);
    }

    /// <summary>Once per frame, outside the login scene.</summary>
    public void Upkeep(bool firstFrameDone)
    {
        if (firstFrameDone && !_game.initpower && Loaded)
        {
            _game.initpower = true;
            SetPower(Host.Clock.Now, 1);
        }
        if (_game.initpower && !_game.setjx && _game.power < _game.powermax)
        {
            _game.setjx = true;
            SetPower(Host.Clock.Now, 2);
            ShowCount(FindTimer(), _game.power);
        }
        if (_game.power >= _game.powermax) Host.FindWithTag("power")?.SetActive(false);
    }

    /// <summary>Stops the running countdown (its object was deactivated, which ends its routines anyway).</summary>
    public void Stopped()
    {
        _countdown = null;
        _game.setjx = false;
    }
}
