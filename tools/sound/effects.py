"""Short sound effects of VlogClicker. Usage: effects.py OUT_DIR
Writes one WAV per effect; make_sounds.sh normalises and encodes them."""
import os
import sys
import numpy as np

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import (SR, axis, samples, midi_hz, envelope, harmonic_voice,  # noqa: E402
                 partials, band_noise, reverb_ir, reverb, edge_fades, place,
                 saturate, write_wav, lowpass_fft)
from voices import babble  # noqa: E402


def click_tap():
    """A round 'bloop': heard thousands of times, so mid-range, no hiss,
    and gone in 70 ms."""
    t = axis(0.075)
    f = 430 + 520 * np.exp(-t / 0.009)
    ph = 2 * np.pi * np.cumsum(f) / SR
    env = envelope(len(t), 0.0015, 0.004, decay_tau=0.016, sustain=0)
    body = (np.sin(ph) + 0.18 * np.sin(2 * ph)) * env
    n = samples(0.004)
    tick = np.zeros_like(t)
    tick[:n] = band_noise(n, 1500, 4000, 11) * np.hanning(n)
    return body + 0.12 * tick


def click_button():
    """A dry, bright 'tk' with no pitch sweep, so it never sounds like a tap."""
    t = axis(0.05)
    x = partials(t, 1850, [1.0, 1.62, 2.37], [1.0, 0.55, 0.3],
                 [0.006, 0.004, 0.0025], phase_seed=3)
    x += 0.35 * np.sin(2 * np.pi * 330 * t) * np.exp(-t / 0.009)
    n = samples(0.002)
    x[:n] += 0.4 * band_noise(n, 3000, 9000, 5) * np.hanning(n)
    return x * envelope(len(t), 0.0005, 0.004)


def refused():
    """A soft, low 'bup-bum' falling a fourth: says no without scolding.
    Round sines through a low-pass, so nothing in it is bright or sharp."""
    out = np.zeros(samples(0.24))
    for start, hz, dur in ((0.0, 233.08, 0.09), (0.085, 174.61, 0.15)):
        t = axis(dur)
        f = hz * (1 + 0.06 * np.exp(-t / 0.012))
        ph = 2 * np.pi * np.cumsum(f) / SR
        note = (np.sin(ph) + 0.25 * np.sin(2 * ph)) * envelope(len(t), 0.004, 0.03, decay_tau=dur / 2.5, sustain=0)
        place(out, samples(start), note)
    return lowpass_fft(out, 900)


def chime(t, hz, tau):
    """Bright bell-like note: fundamental plus quick-dying upper partials."""
    return partials(t, hz, [1, 2, 3, 4.2], [1, 0.35, 0.12, 0.05],
                    [tau, tau * 0.5, tau * 0.3, tau * 0.2], phase_seed=int(hz))


def take_coin():
    out = np.zeros(samples(0.36))
    first = axis(0.09)
    note = chime(first, midi_hz(83), 0.2) * envelope(len(first), 0.001, 0.015)
    place(out, 0, note)
    second = axis(0.28)
    place(out, samples(0.08), chime(second, midi_hz(88), 0.12)
          * envelope(len(second), 0.001, 0.02))
    return out


def brass_spectrum(env_of_time, base_bright, extra_bright):
    """Brass brightens as it gets louder: harmonic weights follow a cutoff
    that rides on the amplitude envelope."""
    def timbre(k, fk):
        cut = base_bright + extra_bright * env_of_time
        return (1.0 / k) * np.exp(-fk / cut)
    return timbre


def lose_sound():
    """Sad-trombone 'wah wah wah waaah', muted and warm: the mute opens and
    closes on each note, the last one wobbles and sags."""
    notes = [(0.00, 0.22, 62), (0.23, 0.22, 61), (0.46, 0.22, 60), (0.69, 0.38, 59)]
    out = np.zeros(samples(1.1))
    for i, (start, dur, m) in enumerate(notes):
        t = axis(dur)
        last = i == len(notes) - 1
        f0 = np.full(len(t), midi_hz(m))
        f0 *= 1 - 0.02 * np.exp(-t / 0.02)  # lip scoop into the note
        if last:
            vib = np.clip((t - 0.08) / 0.1, 0, 1) * 0.018
            f0 *= (1 + vib * np.sin(2 * np.pi * 6.0 * t)) * (1 - 0.04 * (t / dur) ** 2)
        env = envelope(len(t), 0.02, 0.06 if not last else 0.12)
        wah = np.sin(np.pi * np.clip(t / (0.16 if not last else 0.3), 0, 1)) ** 1.5
        timbre = brass_spectrum(wah, 250, 1300)
        place(out, samples(start), harmonic_voice(f0, timbre, 5000) * env)
    room = reverb_ir(0.5, 0.35, 21)
    return reverb(out, room, 0.12)[: samples(1.1)]


def boxing_bell():
    """Two hammer strikes on a small dome bell: inharmonic partials with a
    slow beat between the two lowest, higher ones dying first."""
    out = np.zeros(samples(1.2))
    ratios = [1.0, 1.006, 2.05, 2.76, 3.42, 4.18, 5.40, 6.80, 8.93]
    amps = [1.0, 0.6, 0.5, 0.5, 0.35, 0.3, 0.22, 0.14, 0.08]
    taus = [0.34, 0.32, 0.26, 0.2, 0.16, 0.13, 0.1, 0.07, 0.05]
    for start, gain in [(0.0, 1.0), (0.3, 0.85)]:
        n = len(out) - samples(start)
        t = np.arange(n) / SR
        x = partials(t, 590, ratios, amps, taus, phase_seed=7)
        m = samples(0.004)
        x[:m] += 0.6 * band_noise(m, 2000, 9000, 8) * np.hanning(m)
        place(out, samples(start), gain * x * envelope(n, 0.0008, 0))
    room = reverb_ir(0.6, 0.5, 9)
    out = reverb(out, room, 0.15)[: len(out)]
    tail = samples(0.08)
    out[-tail:] *= np.linspace(1, 0, tail)
    return saturate(out, 1.5)


def soft_square(k, fk):
    """Odd harmonics with a quick roll-off: a beep with body but no buzz."""
    return (k % 2 == 1) * (1.0 / k) * np.exp(-k / 3.0)


def beep(dur, hz, glide=0.0):
    t = axis(dur)
    f0 = hz * (1 - glide * np.exp(-t / 0.02))
    env = envelope(len(t), 0.004, 0.09, decay_tau=0.25, sustain=0.7)
    return harmonic_voice(f0, soft_square) * env


def countdown():
    out = np.zeros(samples(2.6))
    for s in range(3):
        place(out, samples(s * 1.0), beep(0.32, midi_hz(76)))
    return out


def go():
    """The 'GO' is a bright A major chord above the countdown beeps."""
    out = np.zeros(samples(0.62))
    for m, g in [(81, 1.0), (85, 0.7), (88, 0.7), (93, 0.45)]:
        place(out, 0, g * beep(0.62, midi_hz(m), glide=0.03))
    return out


def achievement():
    """Rising C major arpeggio of chimes with a twinkle of high glints."""
    out = np.zeros(samples(1.05))
    for i, m in enumerate([72, 76, 79, 84, 88]):
        t = axis(1.05 - i * 0.075)
        note = chime(t, midi_hz(m), 0.32) * envelope(len(t), 0.0015, 0)
        place(out, samples(i * 0.075), (0.8 if i < 4 else 1.0) * note)
    rng = np.random.default_rng(42)
    pool = [midi_hz(m) for m in (96, 100, 103, 108)]
    for _ in range(22):
        start = rng.uniform(0.18, 0.8)
        t = axis(0.12)
        g = rng.uniform(0.05, 0.14) * np.sin(2 * np.pi * rng.choice(pool) * t) * np.exp(-t / 0.03)
        place(out, samples(start), g * envelope(len(t), 0.002, 0.01))
    pad_t = axis(1.0)
    pad = sum(np.sin(2 * np.pi * midi_hz(m) * pad_t) for m in (72, 76, 79))
    pad *= 0.06 * np.sin(np.pi * pad_t / 1.0) ** 2 * (0.75 + 0.25 * np.sin(2 * np.pi * 9 * pad_t))
    place(out, samples(0.05), pad)
    room = reverb_ir(0.8, 0.6, 31, bright=9000)
    out = reverb(out, room, 0.2)[: len(out)]
    tail = samples(0.1)
    out[-tail:] *= np.linspace(1, 0, tail)
    return out


def brass_note(dur, m, seed, loud=1.0):
    """One section note: two slightly detuned players with a lip scoop,
    brightness following the swell, vibrato only on long notes."""
    t = axis(dur)
    rng = np.random.default_rng(seed)
    out = np.zeros(len(t) + samples(0.01))
    for cents in (-5, 4):
        hz = midi_hz(m) * 2 ** (cents / 1200)
        f0 = hz * (1 - 0.025 * np.exp(-t / 0.025))
        if dur > 0.5:
            depth = 0.004 * np.clip((t - 0.3) / 0.3, 0, 1)
            f0 *= 1 + depth * np.sin(2 * np.pi * 5.5 * t + rng.uniform(0, 6))
        env = envelope(len(t), 0.03, min(0.08, dur * 0.4), decay_tau=0.25, sustain=0.8)
        if dur > 0.5:
            env *= 1 + 0.15 * np.clip((t - 0.2) / 0.6, 0, 1)  # swell on the held chord
        timbre = brass_spectrum(env * loud, 400, 2600)
        place(out, samples(rng.uniform(0, 0.008)), harmonic_voice(f0, timbre, 9000) * env)
    return out


def fanfare():
    """Trumpet call 'ta-ta-ta TAA ta-ta TAAAA' ending on a held C major chord
    with a timpani hit and a soft cymbal."""
    length = 2.55
    out = np.zeros(samples(length))
    # (start, duration, [notes of lead, second, third part])
    phrase = [
        (0.00, 0.10, [67, 64, 60]),
        (0.13, 0.10, [67, 64, 60]),
        (0.26, 0.10, [67, 64, 60]),
        (0.39, 0.36, [72, 67, 64]),
        (0.78, 0.13, [76, 72, 67]),
        (0.93, 0.13, [79, 76, 71]),
        (1.08, 1.40, [84, 79, 76]),
    ]
    for i, (start, dur, chord) in enumerate(phrase):
        for j, (m, g) in enumerate(zip(chord, [1.0, 0.6, 0.5])):
            place(out, samples(start), g * brass_note(dur, m, seed=i * 10 + j))
    hit = axis(length - 1.08)
    boom = np.sin(2 * np.pi * np.cumsum(65.4 * (1 + 0.15 * np.exp(-hit / 0.03))) / SR)
    boom *= 0.5 * np.exp(-hit / 0.45) * envelope(len(hit), 0.002, 0.05)
    crash = band_noise(len(hit), 4000, 14000, 77) * np.exp(-hit / 0.6) * 0.07
    crash *= envelope(len(hit), 0.01, 0.1)
    place(out, samples(1.08), boom + crash)
    room = reverb_ir(1.0, 0.8, 55)
    out = reverb(out, room, 0.18)[: len(out)]
    tail = samples(0.12)
    out[-tail:] *= np.linspace(1, 0, tail)
    return saturate(out, 1.5)  # brass likes a little drive; it also carries over the music


EFFECTS = {
    "click_1": click_tap,
    "click_btn": click_button,
    "take_coin": take_coin,
    "lose_sound": lose_sound,
    "boxing_bell": boxing_bell,
    "321": countdown,
    "go": go,
    "achievement": achievement,
    "refused": refused,
    "fanfare": fanfare,
    "voice_male": lambda: saturate(babble(male=True), 1.8),
    "voice_female": lambda: saturate(babble(male=False), 1.8),
}


def main(out_dir):
    os.makedirs(out_dir, exist_ok=True)
    for name, make in EFFECTS.items():
        write_wav(os.path.join(out_dir, name + ".wav"), edge_fades(make(), 4.0))


if __name__ == "__main__":
    main(sys.argv[1])
