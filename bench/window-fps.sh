#!/usr/bin/env bash
# Frame rate of the first island in a real window under Xvfb, with 0 and with 2,000 extra entities, and the
# renderer's draw calls. The runs alternate (0, 2000, 0, 2000, ...) so that a busy machine slows both alike;
# the summary takes the median of each.
#   bench/window-fps.sh [REPEATS] [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/.."
repeats=${1:-3}
frames=${2:-600}
results=$(mktemp)
dotnet build bench/Driftisle.WindowBench -c Release -v q -nologo >/dev/null
dll=bench/Driftisle.WindowBench/bin/Release/net10.0/Driftisle.WindowBench.dll
for ((i = 1; i <= repeats; i++)); do
  for extra in 0 2000; do
    timeout 600 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" "$extra" "$frames" "$results" >/dev/null 2>&1 \
      || echo "run with $extra extra entities failed" >&2
  done
done
cat "$results"
awk '
  { for (i = 1; i <= NF; i++) { split($i, kv, "="); v[kv[1]] = kv[2] }
    n = v["extra"]; fps[n, ++count[n]] = v["fps"]; calls[n, count[n]] = v["draw_calls"] }
  function median(a, n, c,   i, j, t, s) {
    for (i = 1; i <= c; i++) s[i] = a[n, i]
    for (i = 1; i <= c; i++) for (j = i + 1; j <= c; j++) if (s[j] < s[i]) { t = s[i]; s[i] = s[j]; s[j] = t }
    return c % 2 ? s[(c + 1) / 2] : (s[c / 2] + s[c / 2 + 1]) / 2 }
  END {
    f0 = median(fps, 0, count[0]); f2 = median(fps, 2000, count[2000])
    printf "median fps: %.1f with none, %.1f with 2,000 extra entities: they cost %.0f%% of the frame rate\n", f0, f2, 100 * (1 - f2 / f0)
    printf "median draw calls a frame: %d with none, %d with 2,000\n", median(calls, 0, count[0]), median(calls, 2000, count[2000])
  }' "$results"
rm -f "$results"
