"""Cartoon babble for the character speech bubbles: quick gibberish
syllables from a pitched buzz shaped by moving vowel formants."""
import numpy as np

from dsp import SR, samples, harmonic_voice, band_noise, place

# Adult male vowel formants (Hz); the female voice scales them up.
VOWELS = {
    "a": (730, 1090, 2440),
    "e": (530, 1840, 2480),
    "i": (300, 2250, 3000),
    "o": (570, 840, 2410),
    "u": (330, 900, 2240),
}

# consonant, vowel, pitch step in semitones from the voice's base
MALE_LINE = [("b", "a", 0), ("l", "o", 2), ("m", "e", -1),
             ("t", "a", 3), ("n", "u", 0), ("k", "o", -3)]
FEMALE_LINE = [("m", "i", 0), ("t", "a", 3), ("l", "e", 1),
               ("b", "o", 4), ("n", "i", 2), ("k", "a", 6)]

# loudness of each syllable, so the line has a rhythm rather than a drone
STRESS = [1.0, 0.75, 0.85, 1.0, 0.7, 0.9]


def _smooth(x, ms):
    n = max(1, samples(ms / 1000.0))
    k = np.hanning(n + 2)[1:-1]
    k /= k.sum()
    pad = np.concatenate([np.full(n, x[0]), x, np.full(n, x[-1])])
    return np.convolve(pad, k, mode="same")[n:-n]


def babble(male):
    base = 138.0 if male else 248.0
    scale = 1.0 if male else 1.17
    widths = (110, 160, 220) if male else (190, 250, 320)
    line = MALE_LINE if male else FEMALE_LINE
    syl, gap = 0.104, 0.012
    n = samples(len(line) * (syl + gap))
    f0 = np.full(n, base)
    amp = np.zeros(n)
    fmt = np.zeros((3, n))
    noise = np.zeros(n)
    for i, (cons, vowel, step) in enumerate(line):
        s0 = samples(i * (syl + gap))
        m = samples(syl)
        t = np.arange(m) / SR
        # each syllable glides a little: up early in the line, down at its end
        drift = 1.0 if i < len(line) - 2 else -1.5
        f0[s0:s0 + m] = base * 2 ** ((step + drift * t / syl) / 12)
        onset = 0.018 if cons in "tk" else 0.008
        a = np.clip((t - onset) / 0.012, 0, 1) * np.clip((syl - t) / 0.03, 0, 1)
        if cons in "mnb":
            a *= 0.55 + 0.45 * np.clip((t - 0.02) / 0.02, 0, 1)  # murmur first
        amp[s0:s0 + m] = a * STRESS[i % len(STRESS)]
        target = np.array(VOWELS[vowel]) * scale
        for j in range(3):
            track = np.full(m, target[j])
            start = {"m": (250, 1100), "n": (250, 1700), "b": (250, 900),
                     "l": (350, 1000)}.get(cons)
            if start and j < 2:
                mix = np.clip(t / 0.035, 0, 1)
                track = start[j] * scale * (1 - mix) + track * mix
            fmt[j, s0:s0 + m] = track
        if cons in "tk":
            lo, hi = (2500, 7000) if cons == "t" else (1200, 3500)
            b = samples(0.012)
            burst = band_noise(b, lo, hi, seed=i + (0 if male else 50)) * np.hanning(b)
            place(noise, s0 + samples(0.004), 0.25 * burst)
    # hold each formant through the silent gaps, then glide between vowels
    for j in range(3):
        row = fmt[j]
        for idx in range(1, n):
            if row[idx] == 0:
                row[idx] = row[idx - 1]
        row[row == 0] = row[row > 0][0]
        fmt[j] = _smooth(row, 12)
    f0 = _smooth(f0, 15)
    amp = _smooth(amp, 4)
    gains = (1.0, 0.55, 0.22)

    def spectrum(k, fk):
        shape = 0.02
        for j in range(3):
            shape = shape + gains[j] / np.sqrt(1 + ((fk - fmt[j]) / (widths[j] / 2)) ** 2)
        return shape / k ** 0.9

    voiced = harmonic_voice(f0, spectrum, 5500) * amp
    return voiced / (np.abs(voiced).max() + 1e-12) + noise
