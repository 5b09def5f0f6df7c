"""Background loop of VlogClicker: 32 bars at 120 BPM (exactly 64 s), soft
electric piano, plucked bass, a pulse-wave lead, chime arpeggios and quiet
drums. Usage: music.py OUT.wav [LUFS]

Every note is rendered into a circular buffer (tails fold to the start) and
the room and tone filters are circular too, so the last bar runs straight
into the first. The last beat ends in a short 'breath' of near silence.

raylib's mp3 decoder plays every frame: about 1105 samples of encoder delay
come first and the last frame is padded. So the WAV handed to the encoder is
one mp3 frame (1152 samples, taken from the breath) shorter than 32 bars;
the decoded stream then is exactly 2450 frames = 32 bars, the delay takes
the place of the cut samples, and the loop keeps strict tempo."""
import os
import sys
import numpy as np

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import (SR, samples, midi_hz, envelope, harmonic_voice, partials,  # noqa: E402
                 band_noise, reverb_ir, reverb, lowpass_fft, place, write_wav,
                 loudness_lufs)

BPM = 120
BEAT = 60.0 / BPM
BAR = 4 * BEAT
BARS = 32
LENGTH = samples(BARS * BAR)  # whole bars: 2 822 400 samples = 2450 mp3 frames
MP3_FRAME = 1152

# lo-fi seventh chords, voiced around middle C
VOICING = {
    "C": [60, 64, 67, 71], "Am": [57, 60, 64, 67], "F": [53, 57, 60, 64],
    "G": [55, 59, 62, 65], "Em": [52, 55, 59, 62], "Dm": [50, 53, 57, 60],
}
ROOT = {"C": 0, "Dm": 2, "Em": 4, "F": 5, "G": 7, "Am": 9}

A = ["C", "Am", "F", "G", "C", "Am", "F", "G"]
B = ["F", "G", "Em", "Am", "Dm", "Em", "F", "G"]
C = ["Am", "F", "C", "G", "Am", "F", "Dm", "G"]
CHORDS = A + B + A + C

# melody per 8-bar section: one list per bar of (beat, length in beats, midi)
MEL_A = [
    [(0, .5, 76), (.5, .5, 79), (1, 1, 84), (2, .5, 83), (2.5, 1.5, 79)],
    [(0, .5, 81), (.5, .5, 79), (1, 1, 76), (2, .5, 72), (2.5, .5, 74), (3, 1, 76)],
    [(0, .5, 77), (.5, .5, 81), (1, 1, 84), (2, .5, 81), (2.5, .5, 79), (3, 1, 77)],
    [(0, 1, 74), (1, .5, 79), (1.5, .5, 77), (2, .5, 76), (2.5, 1.5, 74)],
    [(0, .5, 76), (.5, .5, 79), (1, 1, 84), (2, .5, 83), (2.5, 1.5, 79)],
    [(0, .5, 81), (.5, .5, 83), (1, 1.5, 84), (2.5, .5, 83), (3, 1, 81)],
    [(0, .5, 81), (.5, .5, 79), (1, 1, 77), (2, .5, 76), (2.5, .5, 77), (3, 1, 81)],
    [(0, 1.5, 79), (1.5, .5, 77), (2, .5, 76), (2.5, .5, 74), (3, 1, 71)],
]
MEL_B = [
    [(0, 1.5, 81), (1.5, .5, 79), (2, 2, 77)],
    [(0, 1.5, 83), (1.5, .5, 81), (2, 2, 79)],
    [(0, 1, 79), (1, .5, 76), (1.5, .5, 79), (2, 1.5, 83), (3.5, .5, 81)],
    [(0, 1.5, 81), (1.5, .5, 79), (2, 2, 76)],
    [(0, 1.5, 77), (1.5, .5, 76), (2, 1, 74), (3, 1, 77)],
    [(0, 1.5, 79), (1.5, .5, 77), (2, 1, 76), (3, 1, 79)],
    [(0, .5, 81), (.5, .5, 84), (1, 1, 81), (2, .5, 79), (2.5, .5, 77), (3, 1, 76)],
    [(0, 2, 74), (2, .5, 77), (2.5, .5, 76), (3, 1, 74)],
]
MEL_C = [
    [(0, .5, 84), (.5, 1.5, 81), (2, .5, 79), (2.5, 1.5, 76)],
    [(0, .5, 84), (.5, 1.5, 81), (2, .5, 79), (2.5, 1.5, 77)],
    [(0, .5, 76), (.5, .5, 79), (1, 1, 84), (2, .5, 83), (2.5, 1.5, 84)],
    [(0, 1.5, 83), (1.5, .5, 81), (2, 2, 79)],
    [(0, .5, 81), (.5, .5, 83), (1, .5, 84), (1.5, .5, 86), (2, 1, 84), (3, 1, 81)],
    [(0, .5, 81), (.5, .5, 84), (1, 1, 86), (2, 1, 84), (3, 1, 81)],
    [(0, 1, 77), (1, .5, 81), (1.5, .5, 79), (2, 1, 77), (3, 1, 74)],
    # pickup back into bar 1; it stops early to leave the breath
    [(0, 1, 74), (1, .5, 79), (1.5, .5, 77), (2, .5, 79), (2.5, .5, 77),
     (3, .35, 76), (3.4, .3, 74)],
]
MELODY = MEL_A + MEL_B + MEL_A + MEL_C

RNG = np.random.default_rng(2024)


def human(beat_time):
    """A few milliseconds of looseness so the grid does not feel stiff; only
    late, so nothing on the first downbeat slips round to the loop's end."""
    return samples(beat_time * BEAT + RNG.uniform(0, 0.006))


def vel(v):
    return v * RNG.uniform(0.9, 1.05)


def e_piano(m, dur):
    """Two-operator FM: a bell-ish bite that mellows within a quarter second."""
    n = samples(dur + 0.12)
    t = np.arange(n) / SR
    f = midi_hz(m)
    index = 1.1 * np.exp(-t / 0.22) + 0.12
    x = np.sin(2 * np.pi * f * t + index * np.sin(2 * np.pi * f * t))
    env = envelope(n, 0.003, 0.12, decay_tau=0.9, sustain=0.15)
    return x * env


def bass(m, dur):
    n = samples(dur + 0.05)
    t = np.arange(n) / SR
    bright = 1 + 2.5 * np.exp(-t / 0.08)  # a pluck that rounds off

    def timbre(k, fk):
        return np.exp(-(k - 1) / bright) / k
    x = harmonic_voice(np.full(n, midi_hz(m)), timbre, 3000)
    return x * envelope(n, 0.005, 0.05, decay_tau=0.5, sustain=0.55)


def lead(m, dur):
    """Quarter-duty pulse, band-limited and rolled off: chiptune, but soft."""
    n = samples(dur + 0.07)
    t = np.arange(n) / SR
    depth = 0.005 * np.clip((t - 0.18) / 0.2, 0, 1)
    f0 = midi_hz(m) * (1 + depth * np.sin(2 * np.pi * 5.2 * t))

    def timbre(k, fk):
        return abs(np.sin(np.pi * k * 0.25)) / k * np.exp(-k / 5.0)
    x = harmonic_voice(f0, timbre, 9000)
    return x * envelope(n, 0.008, 0.07, decay_tau=0.35, sustain=0.6)


def chime(m):
    t = np.arange(samples(0.6)) / SR
    x = partials(t, midi_hz(m), [1, 2, 3], [1, 0.2, 0.06], [0.28, 0.12, 0.06], m)
    return x * envelope(len(t), 0.002, 0.05)


def kick():
    t = np.arange(samples(0.35)) / SR
    f = 48 + 100 * np.exp(-t / 0.035)
    x = np.sin(2 * np.pi * np.cumsum(f) / SR) * np.exp(-t / 0.16)
    x += 0.25 * np.sin(4 * np.pi * np.cumsum(f) / SR) * np.exp(-t / 0.05)  # heard on phones
    return x * envelope(len(t), 0.001, 0.03)


def snare(seed):
    t = np.arange(samples(0.22)) / SR
    x = band_noise(len(t), 900, 6500, seed) * np.exp(-t / 0.055)
    x += 0.5 * np.sin(2 * np.pi * 185 * t) * np.exp(-t / 0.04)
    return x * envelope(len(t), 0.001, 0.03)


def hat(seed, open_=False):
    t = np.arange(samples(0.28 if open_ else 0.06)) / SR
    x = band_noise(len(t), 6500, 13000, seed) * np.exp(-t / (0.1 if open_ else 0.016))
    return x * envelope(len(t), 0.0008, 0.02)


def crash():
    t = np.arange(samples(1.6)) / SR
    x = band_noise(len(t), 3500, 12000, 99) * np.exp(-t / 0.55)
    return x * envelope(len(t), 0.004, 0.3)


def render():
    dry = np.zeros(LENGTH)   # bass, kick: kept out of the room
    wet = np.zeros(LENGTH)   # the rest gets a little room
    kick_s, crash_s = kick(), crash()
    snares = [snare(s) for s in range(4)]
    hats = [hat(s) for s in range(4)]
    open_hat = hat(9, open_=True)
    for bar, name in enumerate(CHORDS):
        start = samples(bar * BAR)
        last = bar == BARS - 1
        section = bar // 8
        fill = bar % 8 == 7

        def at(beat_time):
            return start + human(beat_time)

        # keys: lo-fi comping, on 1, the 'and' of 2 and the 'and' of 3
        comp = [(0, 1.4, 1.0), (1.5, .45, .7), (2.5, 0.8 if last else 1.4, .85)]
        for beat, length, v in comp:
            for i, m in enumerate(VOICING[name]):
                # a light strum, lowest note first
                place(wet, at(beat) + samples(0.006 * i), vel(0.17 * v) * e_piano(m, length * BEAT), True)
        # bass: root, push, fifth, then an approach to the next bar
        root = 40 + (ROOT[name] - 4) % 12
        line = [(0, .9, root), (1.5, .4, root), (2, .9, root + 7), (3, .45, root + 12), (3.5, .4, root + 7)]
        if last:
            line = [(0, .9, root), (1.5, .4, root), (2, .9, root + 7), (3, .4, 45), (3.4, .3, 47)]
        for beat, length, m in line:
            place(dry, at(beat), vel(0.3) * bass(m, length * BEAT), True)
        # lead
        for beat, length, m in MELODY[bar]:
            place(wet, at(beat), vel(0.33) * lead(m, length * BEAT - 0.03), True)
        # chime arpeggio from the second section on, an octave above the keys
        if section >= 1:
            tones = [VOICING[name][i] + 12 for i in (0, 1, 2, 3, 2, 1, 2, 3)]
            for step, m in enumerate(tones[:6] if last else tones):
                place(wet, at(step * 0.5), vel(0.1 if section != 2 else 0.13) * chime(m), True)
        # drums
        kicks = [0, 2, 2.5] if not last else [0, 2]
        for beat in kicks:
            place(dry, at(beat), vel(0.55 if beat != 2.5 else 0.35) * kick_s, True)
        snare_hits = [(1, .32), (3, .32)]
        if fill and not last:
            snare_hits += [(3.5, .14), (3.75, .2)]
        if last:
            snare_hits += [(3.25, .18), (3.5, .24)]
        for beat, v in snare_hits:
            place(wet, at(beat), vel(v) * snares[int(beat * 4) % 4], True)
        hat_steps = [i * 0.5 for i in range(8)] if not last else [i * 0.5 for i in range(6)]
        if section == 3 and not last:
            hat_steps += [1.75, 3.75]
        for beat in hat_steps:
            v = 0.09 if beat % 1 == 0 else 0.055
            hit = open_hat if (fill and beat == 3.5 and not last) else hats[int(beat * 4) % 4]
            place(wet, at(beat), vel(v) * hit, True)
        if bar in (0, 16):
            place(wet, start, 0.1 * crash_s, True)
    room = reverb_ir(0.9, 0.55, 7)
    mix = dry + reverb(wet, room, 0.22, circular=True)
    # warm, slightly dusty top end
    return lowpass_fft(mix, 9000, order=1)


def main(path, target_lufs=-16.0):
    x = render()
    x -= x.mean()
    x *= 10 ** ((target_lufs - loudness_lufs(x)) / 20)
    x = x[:LENGTH - MP3_FRAME]  # the decoder's delay fills this back in
    # the ends are already ~-45 dBFS; a 1 ms / 3 ms taper lands them on zero
    # so the decoder's silent delay and padding meet them without a step
    head, tail = samples(0.001), samples(0.003)
    x[:head] *= np.linspace(0, 1, head)
    x[-tail:] *= np.linspace(1, 0, tail)
    # soft knee on the few drum peaks only, keeping headroom for the encoder
    knee, room = 0.6, 0.28
    over = np.abs(x) > knee
    x[over] = np.sign(x[over]) * (knee + room * np.tanh((np.abs(x[over]) - knee) / room))
    write_wav(path, x, peak=None)
    print(f"music: {len(x)} samples to encode, {len(x) / SR:.3f} s, {loudness_lufs(x):.1f} LUFS, "
          f"peak {20 * np.log10(np.abs(x).max()):.1f} dBFS, first {x[0]:+.5f}, last {x[-1]:+.5f}")


if __name__ == "__main__":
    main(sys.argv[1], float(sys.argv[2]) if len(sys.argv) > 2 else -16.0)
