"""Small synthesis toolkit for the game's sounds: everything is numpy float64
mono at 44.1 kHz, written to 16-bit WAV and turned into mp3 by sox."""
import wave
import numpy as np

SR = 44100


def samples(seconds):
    return int(round(seconds * SR))


def axis(seconds):
    return np.arange(samples(seconds)) / SR


def midi_hz(m):
    return 440.0 * 2.0 ** ((m - 69) / 12.0)


def envelope(n, attack, release, hold=None, decay_tau=None, sustain=1.0):
    """Attack ramp, then either a flat hold or an exponential decay towards
    `sustain`, then a cosine release so a note never ends on a step."""
    t = np.arange(n) / SR
    a = max(attack, 1e-4)
    env = np.clip(t / a, 0, 1)
    env = 0.5 - 0.5 * np.cos(np.pi * env)  # soft start, no click
    if decay_tau:
        body = sustain + (1 - sustain) * np.exp(-np.maximum(t - a, 0) / decay_tau)
        env = env * body
    r = samples(release)
    if r > 0:
        r = min(r, n)
        env[n - r:] *= 0.5 + 0.5 * np.cos(np.linspace(0, np.pi, r))
    return env


def harmonic_voice(f0, spectrum, max_freq=15000.0):
    """Additive tone on a per-sample pitch curve. `spectrum(k, fk)` gives the
    weight of harmonic k at frequency fk (arrays allowed), so brightness and
    formants can move with time while staying band-limited."""
    f0 = np.asarray(f0, dtype=float)
    phase = 2 * np.pi * np.cumsum(f0) / SR
    out = np.zeros_like(f0)
    kmax = int(max_freq / max(f0.min(), 20.0))
    for k in range(1, kmax + 1):
        fk = k * f0
        w = spectrum(k, fk) * (fk < max_freq)
        if np.ndim(w) == 0 and w == 0:
            continue
        out += w * np.sin(k * phase)
    return out


def partials(t, base, ratios, amps, taus, phase_seed=0):
    """Sum of decaying sines (bells, metal, chimes)."""
    rng = np.random.default_rng(phase_seed)
    out = np.zeros_like(t)
    for r, a, tau in zip(ratios, amps, taus):
        ph = rng.uniform(0, 2 * np.pi)
        out += a * np.sin(2 * np.pi * base * r * t + ph) * np.exp(-t / tau)
    return out


def band_noise(n, lo, hi, seed, slope=None):
    """White noise limited to [lo, hi] Hz through a soft FFT mask."""
    rng = np.random.default_rng(seed)
    x = rng.standard_normal(n)
    bins = np.fft.rfft(x)
    f = np.fft.rfftfreq(n, 1 / SR)
    mask = 1 / (1 + (lo / np.maximum(f, 1)) ** 4) / (1 + (f / hi) ** 4)
    if slope:
        mask *= (np.maximum(f, 1) / 1000.0) ** slope
    y = np.fft.irfft(bins * mask, n)
    return y / (np.abs(y).max() + 1e-12)


def lowpass_fft(x, cutoff, order=1):
    """Zero-phase gentle low-pass on the whole buffer. It is circular, which
    suits the looping music: the end filters into the start."""
    bins = np.fft.rfft(x)
    f = np.fft.rfftfreq(len(x), 1 / SR)
    bins *= 1 / np.sqrt(1 + (f / cutoff) ** (2 * order))
    return np.fft.irfft(bins, len(x))


def reverb_ir(seconds, rt60, seed, bright=6000.0):
    """Decaying filtered noise: a small soft room rather than a hall."""
    n = samples(seconds)
    t = np.arange(n) / SR
    ir = band_noise(n, 150, bright, seed) * np.exp(-6.91 * t / rt60)
    ir[: samples(0.008)] = 0  # a short pre-delay keeps attacks clear
    return ir / np.sqrt(np.sum(ir ** 2))


def reverb(x, ir, mix, circular=False):
    """Convolve with `ir` via FFT. circular=True wraps the tail to the start
    (for loops); otherwise the result grows by the tail length."""
    if circular:
        n = len(x)
        h = np.zeros(n)
        h[: len(ir)] = ir
        wet = np.fft.irfft(np.fft.rfft(x) * np.fft.rfft(h), n)
        return x + mix * wet
    n = len(x) + len(ir) - 1
    size = 1 << (n - 1).bit_length()
    wet = np.fft.irfft(np.fft.rfft(x, size) * np.fft.rfft(ir, size), size)[:n]
    dry = np.concatenate([x, np.zeros(n - len(x))])
    return dry + mix * wet


def saturate(x, drive):
    """Gentle tanh saturation after scaling to unit peak: denser, louder
    sound at the same peak, like a warm amplifier."""
    x = x / (np.abs(x).max() + 1e-12)
    return np.tanh(drive * x) / np.tanh(drive)


def edge_fades(x, ms=4.0):
    """Short raised-cosine fades so an effect starts and stops silently."""
    n = min(samples(ms / 1000.0), len(x) // 2)
    ramp = 0.5 - 0.5 * np.cos(np.linspace(0, np.pi, n))
    y = x.copy()
    y[:n] *= ramp
    y[-n:] *= ramp[::-1]
    return y


def place(buf, start, sig, wrap=False):
    """Add `sig` into `buf` at sample `start`; with wrap the overflow folds
    to the beginning (loop rendering), otherwise it is cut."""
    n = len(buf)
    start = int(start) % n if wrap else int(start)
    end = start + len(sig)
    if end <= n:
        buf[start:end] += sig
        return
    head = n - start
    buf[start:] += sig[:head]
    rest = sig[head:]
    if wrap:
        while len(rest):
            m = min(len(rest), n)
            buf[:m] += rest[:m]
            rest = rest[m:]


def write_wav(path, x, peak=0.95):
    """Write 16-bit mono; scale to `peak` (None keeps the level as is)."""
    x = np.asarray(x, dtype=float)
    if peak is not None:
        x = x * (peak / (np.abs(x).max() + 1e-12))
    pcm = np.clip(np.round(x * 32767), -32768, 32767).astype("<i2")
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(pcm.tobytes())


def read_wav(path):
    with wave.open(path, "rb") as w:
        raw = w.readframes(w.getnframes())
        ch = w.getnchannels()
    x = np.frombuffer(raw, dtype="<i2").astype(float) / 32768.0
    return x.reshape(-1, ch).mean(axis=1)


def _biquad_mag(f, b, a):
    z = np.exp(-1j * 2 * np.pi * f / SR)
    num = b[0] + b[1] * z + b[2] * z * z
    den = a[0] + a[1] * z + a[2] * z * z
    return np.abs(num / den)


def loudness_lufs(x):
    """Integrated loudness (ITU-R BS.1770 K-weighting, gated), mono."""
    f = np.fft.rfftfreq(len(x), 1 / SR)
    # stage 1: high shelf +4 dB at 1.5 kHz
    A, w0, q = 10 ** (4.0 / 40), 2 * np.pi * 1500 / SR, 1 / np.sqrt(2)
    al, c = np.sin(w0) / (2 * q), np.cos(w0)
    b1 = [A * ((A + 1) + (A - 1) * c + 2 * np.sqrt(A) * al),
          -2 * A * ((A - 1) + (A + 1) * c),
          A * ((A + 1) + (A - 1) * c - 2 * np.sqrt(A) * al)]
    a1 = [(A + 1) - (A - 1) * c + 2 * np.sqrt(A) * al,
          2 * ((A - 1) - (A + 1) * c),
          (A + 1) - (A - 1) * c - 2 * np.sqrt(A) * al]
    # stage 2: high pass at 38 Hz
    w0, q = 2 * np.pi * 38 / SR, 0.5
    al, c = np.sin(w0) / (2 * q), np.cos(w0)
    b2 = [(1 + c) / 2, -(1 + c), (1 + c) / 2]
    a2 = [1 + al, -2 * c, 1 - al]
    mag = _biquad_mag(f, b1, a1) * _biquad_mag(f, b2, a2)
    y = np.fft.irfft(np.fft.rfft(x) * mag, len(x))
    block, hop = samples(0.4), samples(0.1)
    if len(y) < block:
        y = np.concatenate([y, np.zeros(block - len(y))])
    power = np.array([np.mean(y[i:i + block] ** 2)
                      for i in range(0, len(y) - block + 1, hop)])
    lk = -0.691 + 10 * np.log10(power + 1e-20)
    gated = power[lk > -70]
    if len(gated) == 0:
        return -70.0
    rel = -0.691 + 10 * np.log10(gated.mean()) - 10
    gated = power[(lk > -70) & (lk > rel)]
    return -0.691 + 10 * np.log10(gated.mean())
