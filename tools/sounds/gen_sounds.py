#!/usr/bin/env python3
"""Synthesises the game's small sound files (16-bit mono WAV) into src/Townpath.Game/assets/sounds/.

Run from anywhere: python3 tools/sounds/gen_sounds.py. Deterministic: the same files every run.
"""
import math
import os
import struct
import wave

RATE = 22050
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Townpath.Game", "assets", "sounds")


def tone(freq, seconds, volume=0.5, attack=0.005, release=0.08, shape="sine", slide=0.0):
    n = int(RATE * seconds)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq + slide * t
        phase += 2 * math.pi * f / RATE
        if shape == "square":
            v = 1.0 if math.sin(phase) >= 0 else -1.0
            v *= 0.5
        elif shape == "tri":
            v = 2 / math.pi * math.asin(math.sin(phase))
        else:
            v = math.sin(phase)
        env = min(1.0, t / attack) if attack > 0 else 1.0
        env *= min(1.0, (seconds - t) / release) if release > 0 else 1.0
        out.append(v * env * volume)
    return out


def mix(*tracks):
    n = max(len(t) for t in tracks)
    return [sum(t[i] for t in tracks if i < len(t)) for i in range(n)]


def seq(notes, gap=0.0, **kw):
    out = []
    for f, d in notes:
        out += tone(f, d, **kw) if f > 0 else [0.0] * int(RATE * d)
        out += [0.0] * int(RATE * gap)
    return out


def write(name, samples):
    path = os.path.join(ROOT, name + ".wav")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    peak = max(1e-9, max(abs(s) for s in samples))
    scale = min(1.0, 0.9 / peak)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s * scale)) * 32767)) for s in samples))
    print("wrote", os.path.relpath(path, ROOT))


C5, D5, E5, F5, G5, A5, B5, C6 = 523.25, 587.33, 659.25, 698.46, 783.99, 880.0, 987.77, 1046.5
C4, E4, G4, A4 = 261.63, 329.63, 392.0, 440.0

write("sound/click", tone(1200, 0.05, volume=0.4, release=0.03, shape="tri"))
write("sound/tap", tone(900, 0.06, volume=0.4, release=0.04, shape="tri", slide=-2000))
write("sound/done", seq([(E5, 0.08), (G5, 0.08), (C6, 0.16)], volume=0.4, shape="tri"))
write("sound/win", seq([(C5, 0.12), (E5, 0.12), (G5, 0.12), (C6, 0.36)], gap=0.02, volume=0.45, shape="tri"))
write("sound/lose", seq([(G4, 0.18), (E4, 0.18), (C4, 0.42)], gap=0.03, volume=0.45, shape="tri"))
write("sound/jiasu", tone(400, 0.25, volume=0.35, slide=2400, shape="tri"))
write("sound/tanli", mix(tone(220, 0.35, volume=0.5, slide=900, shape="sine"), tone(440, 0.2, volume=0.15, slide=1200)))
write("sound/xuanwo", tone(1400, 0.5, volume=0.35, slide=-2200, shape="sine"))

melody = [(C5, 0.25), (E5, 0.25), (G5, 0.25), (E5, 0.25), (F5, 0.25), (A5, 0.25), (G5, 0.5),
          (E5, 0.25), (G5, 0.25), (C6, 0.25), (G5, 0.25), (A5, 0.25), (F5, 0.25), (E5, 0.5),
          (D5, 0.25), (F5, 0.25), (A5, 0.25), (F5, 0.25), (G5, 0.25), (B5, 0.25), (C6, 0.5),
          (G5, 0.25), (E5, 0.25), (D5, 0.25), (E5, 0.25), (C5, 1.0)]
bass = [(C4, 1.0), (A4 / 2, 1.0), (C4 * 0.75, 1.0), (G4 / 2, 1.0)] * 2
write("music/main", mix(seq(melody, volume=0.28, shape="tri", release=0.05), seq(bass, volume=0.18, shape="sine", release=0.2)))
