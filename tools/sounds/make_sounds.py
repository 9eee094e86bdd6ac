#!/usr/bin/env python3
"""Synthesises the game's sounds into content/sounds/ (22050 Hz, mono, 16-bit WAV).

Only the Python standard library is used, and every random choice is seeded, so running it again
gives the same files byte for byte. Run from anywhere:  python3 tools/sounds/make_sounds.py
"""

import math
import os
import random
import struct
import sys
import wave

RATE = 22050
TAU = 2 * math.pi


def note(name):
    """Frequency of a note such as 'C5' or 'F#4' (A4 = 440 Hz)."""
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        semis += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        semis -= 1
        rest = rest[1:]
    octave = int(rest)
    return 440.0 * 2 ** ((semis + 12 * (octave - 4)) / 12)


def silence(seconds):
    return [0.0] * int(round(seconds * RATE))


def add(buf, part, at, wrap=False):
    """Mixes part into buf from the time 'at'; with wrap, what runs past the end comes in at the start."""
    start = int(round(at * RATE))
    n = len(buf)
    for i, v in enumerate(part):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        buf[j] += v


def voice(freq, seconds, partials, attack=0.005, decay=0.3, amp=1.0, vibrato=0.0, detune=0.0):
    """A tone: partials (ratio, level, decay factor) under an attack ramp and an exponential decay,
    with a short release at its end so that cutting it off never clicks."""
    n = int(seconds * RATE)
    out = [0.0] * n
    a = max(1, int(attack * RATE))
    for ratio, level, speed in partials:
        f = freq * ratio + detune
        if f >= RATE / 2 * 0.9:
            continue
        k = -1.0 / max(1e-4, decay / speed)
        phase = 0.0
        step = TAU * f / RATE
        for i in range(n):
            t = i / RATE
            wobble = 1.0 + vibrato * math.sin(TAU * 5.0 * t)
            phase += step * wobble
            env = math.exp(k * t) * (i / a if i < a else 1.0)
            out[i] += level * env * math.sin(phase)
    release = min(int(0.03 * RATE), n // 4)
    for i in range(release):
        out[n - 1 - i] *= i / release
    if amp != 1.0:
        out = [v * amp for v in out]
    return out


def lowpass(buf, cutoff, circular=False):
    """One-pole low-pass filter, to take the edge off bright tones. A circular run starts from the state
    the end leaves, so a loop stays seamless."""
    x = math.exp(-TAU * cutoff / RATE)
    y = 0.0
    if circular:
        for v in buf:
            y = (1 - x) * v + x * y
    out = []
    for v in buf:
        y = (1 - x) * v + x * y
        out.append(y)
    return out


def fade(buf, fade_in=0.002, fade_out=0.01):
    n = len(buf)
    fi = max(1, int(fade_in * RATE))
    fo = max(1, int(fade_out * RATE))
    for i in range(min(fi, n)):
        buf[i] *= i / fi
    for i in range(min(fo, n)):
        buf[n - 1 - i] *= i / fo
    return buf


def normalise(buf, peak_db):
    top = max(1e-9, max(abs(v) for v in buf))
    gain = 10 ** (peak_db / 20) / top
    return [v * gain for v in buf]


def write(path, buf):
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        frames = bytearray()
        for v in buf:
            frames += struct.pack("<h", max(-32767, min(32767, int(round(v * 32767)))))
        w.writeframes(bytes(frames))


MARIMBA = [(1, 1.0, 1.0), (3.93, 0.25, 4.0), (9.0, 0.05, 9.0)]
BELL = [(1, 1.0, 1.0), (2.0, 0.35, 1.6), (2.76, 0.2, 2.5), (5.4, 0.06, 5.0)]
SOFT = [(1, 1.0, 1.0), (2, 0.15, 1.5), (3, 0.05, 2.0)]
BRASS = [(1, 1.0, 1.0), (2, 0.55, 1.2), (3, 0.35, 1.5), (4, 0.2, 1.8), (5, 0.1, 2.2)]


def button_click():
    buf = silence(0.07)
    add(buf, voice(1500, 0.07, [(1, 1.0, 1.0)], attack=0.0008, decay=0.012), 0)
    add(buf, voice(760, 0.07, [(1, 0.8, 1.0)], attack=0.001, decay=0.02), 0)
    return normalise(fade(lowpass(buf, 5000), 0.0005, 0.01), -9)


def correct():
    buf = silence(0.75)
    add(buf, voice(note("G5"), 0.6, MARIMBA, decay=0.28), 0)
    add(buf, voice(note("C6"), 0.65, MARIMBA, decay=0.32), 0.09)
    add(buf, voice(note("G6"), 0.5, [(1, 0.18, 1.0)], attack=0.01, decay=0.25), 0.1)
    return normalise(fade(buf), -4)


def wrong():
    buf = silence(0.6)
    add(buf, voice(note("E4"), 0.35, SOFT, attack=0.01, decay=0.16), 0)
    add(buf, voice(note("C4"), 0.45, SOFT, attack=0.01, decay=0.22, vibrato=0.004), 0.13)
    return normalise(fade(lowpass(buf, 1800)), -5)


def coin():
    buf = silence(0.22)
    add(buf, voice(note("C7"), 0.22, BELL, attack=0.001, decay=0.07), 0)
    add(buf, voice(note("G7"), 0.12, [(1, 0.35, 1.0)], attack=0.001, decay=0.03), 0.0)
    return normalise(fade(lowpass(buf, 7000), 0.0005, 0.02), -8)


def heart_lose():
    buf = silence(0.9)
    for i, n in enumerate(["A5", "E5", "C5"]):
        add(buf, voice(note(n), 0.6, BELL, attack=0.004, decay=0.22 + 0.06 * i), 0.11 * i)
    return normalise(fade(lowpass(buf, 4000)), -5)


def heart_gain():
    buf = silence(0.85)
    for i, n in enumerate(["C5", "E5", "G5", "C6"]):
        add(buf, voice(note(n), 0.5, BELL, attack=0.003, decay=0.18 + 0.05 * i), 0.07 * i)
    return normalise(fade(lowpass(buf, 6000)), -5)


def level_complete():
    buf = silence(2.6)
    for i, n in enumerate(["C5", "E5", "G5"]):
        add(buf, voice(note(n), 0.45, BRASS, attack=0.012, decay=0.2), 0.12 * i)
    for n in ["C5", "E5", "G5", "C6"]:
        add(buf, voice(note(n), 2.2, BRASS, attack=0.02, decay=0.7, amp=0.6, vibrato=0.003), 0.38)
    for i, n in enumerate(["E7", "G7", "C8"]):
        add(buf, voice(note(n), 0.6, [(1, 0.12, 1.0)], attack=0.002, decay=0.2), 0.42 + 0.08 * i)
    return normalise(fade(lowpass(buf, 5000), 0.002, 0.15), -3)


def music_loop():
    """36 s of calm music: four chords, pads, a marimba arpeggio and a sparse tune. Every tail wraps
    round the end, so the last bar runs into the first without a seam."""
    rng = random.Random(7)
    bar = 3.0
    chords = [
        ["C3", "E4", "G4", "B4"],
        ["A2", "C4", "E4", "G4"],
        ["F2", "A3", "C4", "E4"],
        ["G2", "B3", "D4", "E4"],
    ]
    bars = 12
    length = bar * bars
    buf = [0.0] * int(length * RATE)
    pad_partials = [(1, 1.0, 1.0), (2, 0.12, 1.0)]
    for b in range(bars):
        chord = chords[b % 4]
        start = b * bar
        add(buf, voice(note(chord[0]), 2.2, SOFT, attack=0.03, decay=1.1, amp=0.5), start, wrap=True)
        add(buf, voice(note(chord[0]), 1.6, SOFT, attack=0.03, decay=0.8, amp=0.3), start + 1.5, wrap=True)
        for n in chord[1:]:
            for d in (-0.6, 0.6):
                pad = voice(note(n), bar + 1.0, pad_partials, attack=0.5, decay=6.0, amp=0.11, detune=d)
                release = int(0.9 * RATE)
                tail = len(pad) - release
                for i in range(release):
                    pad[tail + i] *= 1 - i / release
                add(buf, pad, start, wrap=True)
        tones = chord[1:] + [chord[1][:-1] + str(int(chord[1][-1]) + 1)]
        for step in range(8):
            if b < 2 and step % 2:
                continue
            n = tones[(step + rng.randrange(2)) % len(tones)]
            add(buf, voice(note(n), 0.9, MARIMBA, attack=0.004, decay=0.35, amp=0.16 + 0.04 * rng.random()),
                start + step * bar / 8, wrap=True)
    tune = {
        4: [("E5", 0), ("G5", 1.5)], 5: [("E5", 0), ("C5", 1.5)], 6: [("A4", 0), ("C5", 1.5)], 7: [("D5", 0)],
        8: [("G5", 0), ("E5", 1.5)], 9: [("C5", 0.75), ("E5", 1.5)], 10: [("F5", 0), ("E5", 1.5)], 11: [("D5", 0), ("B4", 1.5)],
    }
    for b, notes in tune.items():
        for n, at in notes:
            add(buf, voice(note(n), 1.8, BELL, attack=0.01, decay=0.7, amp=0.22, vibrato=0.002), b * bar + at, wrap=True)
    return normalise(lowpass(buf, 3500, circular=True), -6)


SOUNDS = {
    "button_click": button_click,
    "correct": correct,
    "wrong": wrong,
    "coin": coin,
    "heart_lose": heart_lose,
    "heart_gain": heart_gain,
    "level_complete": level_complete,
    "music_loop": music_loop,
}


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "..", "content", "sounds")
    os.makedirs(out, exist_ok=True)
    for name, make in SOUNDS.items():
        path = os.path.join(out, name + ".wav")
        write(path, make())
        print(path)


if __name__ == "__main__":
    main()
