#!/usr/bin/env bash
# Frame rate of the first island in a real window under Xvfb, with 0 and with 2,000 extra entities, the renderer's
# draw calls and the process's CPU time a frame; then the CPU share of the main menu left alone. The runs alternate
# (0, 2000, 0, 2000, ...) so that a busy machine slows both alike; the summary takes the median of each.
#   bench/window-fps.sh [REPEATS] [FRAMES] [island|near] [MENU-SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
repeats=${1:-3}
frames=${2:-600}
placement=${3:-near}
menu_seconds=${4:-10}
results=$(mktemp)
dotnet build bench/Driftisle.WindowBench -c Release -v q -nologo >/dev/null
dll=bench/Driftisle.WindowBench/bin/Release/net10.0/Driftisle.WindowBench.dll
run() { timeout 900 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" "$@" >/dev/null 2>&1 || echo "run $* failed" >&2; }
for ((i = 1; i <= repeats; i++)); do
  for extra in 0 2000; do
    run "$extra" "$frames" "$results" "$placement"
  done
done
if [ "$menu_seconds" -gt 0 ]; then
  run 0 "$menu_seconds" "$results" menu
fi
cat "$results"
awk '
  { delete v; for (i = 1; i <= NF; i++) { split($i, kv, "="); v[kv[1]] = kv[2] } }
  v["placement"] ~ /^menu/ { menu[v["placement"]] = sprintf("%.2f cores (%d of %d frames drawn)", v["cpu_cores"], v["frames_drawn"], v["frames"]); next }
  { n = v["extra"]; c = ++count[n]; fps[n, c] = v["fps"]; calls[n, c] = v["draw_calls"]; cpu[n, c] = v["process_cpu_ms"] }
  function median(a, n, c,   i, j, t, s) {
    for (i = 1; i <= c; i++) s[i] = a[n, i]
    for (i = 1; i <= c; i++) for (j = i + 1; j <= c; j++) if (s[j] + 0 < s[i] + 0) { t = s[i]; s[i] = s[j]; s[j] = t }
    return c % 2 ? s[(c + 1) / 2] : (s[c / 2] + s[c / 2 + 1]) / 2 }
  END {
    if (count[0] && count[2000]) {
      f0 = median(fps, 0, count[0]); f2 = median(fps, 2000, count[2000])
      c0 = median(cpu, 0, count[0]); c2 = median(cpu, 2000, count[2000])
      printf "median fps: %.1f with none, %.1f with 2,000 extra entities: they cost %.0f%% of the frame rate\n", f0, f2, 100 * (1 - f2 / f0)
      printf "median process CPU a frame: %.0f ms with none, %.0f ms with 2,000 (%+.0f%%)\n", c0, c2, 100 * (c2 / c0 - 1)
      printf "median draw calls a frame: %d with none, %d with 2,000\n", median(calls, 0, count[0]), median(calls, 2000, count[2000])
    }
    for (m in menu) printf "%s left alone: %s\n", m, menu[m]
  }' "$results"
rm -f "$results"
