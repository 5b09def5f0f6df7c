"""Checks the encoded sounds: length, peak, loudness, size, and that the
music loop starts and ends on silence. Usage: check_sounds.py MUSIC_DIR
Exits non-zero when a file breaks a rule, so a remake cannot slip by.

'played' is what raylib's mp3 decoder yields: every frame, 1152 samples
each, encoder delay included. `lame --decode` drops the first 529 of them,
so they are put back to see the same samples the game streams."""
import os
import re
import subprocess
import sys
import tempfile

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import SR, read_wav, loudness_lufs  # noqa: E402

# name: (shortest, longest) length in seconds
LENGTHS = {
    "fanfare": (2.2, 2.8), "click_1": (0.06, 0.09), "click_btn": (0.04, 0.06),
    "take_coin": (0.3, 0.4), "lose_sound": (0.9, 1.2), "boxing_bell": (1.1, 1.3),
    "321": (2.5, 2.7), "go": (0.55, 0.7), "voice_male": (0.6, 0.8),
    "voice_female": (0.6, 0.8), "achievement": (0.9, 1.1), "refused": (0.2, 0.3),
    "background_music": (60.0, 70.0),
}
BUDGET = 3 * 1024 * 1024
MUSIC_SAMPLES = 32 * 88200  # 32 bars at 120 BPM
LAME_SKIP = 529
BITRATES = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320]


def mp3_frames(path):
    """Count MPEG-1 Layer III frames at 44.1 kHz by walking their headers."""
    data = open(path, "rb").read()
    i = 0
    if data[:3] == b"ID3":
        i = 10 + ((data[6] << 21) | (data[7] << 14) | (data[8] << 7) | data[9])
    count = 0
    while i + 4 <= len(data):
        if data[i] != 0xFF or (data[i + 1] & 0xE0) != 0xE0:
            i += 1
            continue
        rate = BITRATES[data[i + 2] >> 4]
        i += 144000 * rate // 44100 + ((data[i + 2] >> 1) & 1)
        count += 1
    return count


def sox_stat(path):
    out = subprocess.run(["sox", path, "-n", "stat"], capture_output=True, text=True).stderr
    length = float(re.search(r"Length \(seconds\):\s+([\d.]+)", out).group(1))
    peak = max(abs(float(re.search(r"Maximum amplitude:\s+(-?[\d.]+)", out).group(1))),
               abs(float(re.search(r"Minimum amplitude:\s+(-?[\d.]+)", out).group(1))))
    return length, peak


def main(folder):
    import numpy as np
    problems, total = [], 0
    print(f"{'file':<22}{'sox s':>9}{'played s':>9}{'peak dBFS':>10}{'LUFS':>7}{'KB':>7}")
    for name, (lo, hi) in LENGTHS.items():
        path = os.path.join(folder, name + ".mp3")
        if not os.path.exists(path):
            problems.append(f"{name}: missing")
            continue
        size = os.path.getsize(path)
        total += size
        length, peak = sox_stat(path)
        with tempfile.TemporaryDirectory() as tmp:
            wav = os.path.join(tmp, "x.wav")
            subprocess.run(["lame", "--quiet", "--decode", path, wav], check=True)
            x = np.concatenate([np.zeros(LAME_SKIP), read_wav(wav)])
        played = mp3_frames(path) * 1152
        db = 20 * np.log10(peak + 1e-12)
        lufs = loudness_lufs(x)
        print(f"{name + '.mp3':<22}{length:>9.3f}{played / SR:>9.3f}{db:>10.1f}"
              f"{lufs:>7.1f}{size / 1024:>7.0f}")
        if len(x) != played:
            problems.append(f"{name}: decoded {len(x)} samples, frames say {played}")
        if not lo <= length <= hi + 0.06:  # mp3 frames pad the end a little
            problems.append(f"{name}: {length:.3f} s outside {lo}-{hi} s")
        if name == "background_music":
            if not -18.5 <= lufs <= -14.5:
                problems.append(f"{name}: {lufs:.1f} LUFS, want about -16")
            if played != MUSIC_SAMPLES:
                problems.append(f"{name}: plays {played} samples, not 32 whole bars")
            edge = max(np.abs(x[:64]).max(), np.abs(x[-64:]).max())
            print(f"  loop as played: {len(x)} samples; first {x[0]:+.5f}, last {x[-1]:+.5f}, "
                  f"max of 64 at each end {edge:.5f}")
            if edge > 0.005:
                problems.append(f"{name}: loop edges not near silence ({edge:.4f})")
        else:
            if not -4.0 <= db <= -2.0:
                problems.append(f"{name}: peak {db:.1f} dBFS, want about -3")
            edge = max(abs(x[0]), abs(x[-1]))
            if edge > 0.01:
                problems.append(f"{name}: starts or ends on a step ({edge:.4f})")
    print(f"total {total / 1024:.0f} KB of {BUDGET / 1024:.0f} KB")
    if total > BUDGET:
        problems.append("over the 3 MB budget")
    for p in problems:
        print("PROBLEM:", p)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
