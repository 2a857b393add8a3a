#!/usr/bin/env bash
# Fuzzes the network decoders with AFL++ through SharpFuzz, each target for a bounded time, then replays
# every crash and hang it found with a plain build so the exception reads as the game would throw it.
#
#   scripts/fuzz.sh [--seconds N] [--out DIR] [TARGET ...]
#
# Targets (default: all): server run client args record car room; `dotnet <plain>/Vexa.Fuzz.dll list` describes them.
# Exit status: 0 when nothing was found, 1 when a finding replayed as a failure, 2 on a usage or setup error.
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=180
out=/tmp/vexa-fuzz
targets=()
while [ $# -gt 0 ]; do
  case "$1" in
    --seconds) seconds="$2"; shift 2 ;;
    --out) out="$2"; shift 2 ;;
    -h|--help) sed -n '2,8p' "$0"; exit 0 ;;
    -*) echo "unknown option $1" >&2; exit 2 ;;
    *) targets+=("$1"); shift ;;
  esac
done
[ ${#targets[@]} -gt 0 ] || targets=(server run client args record car room)

# What it needs: AFL++ from the distribution, the SharpFuzz instrumenter from NuGet.
export PATH="$PATH:$HOME/.dotnet/tools"
if ! command -v afl-fuzz >/dev/null; then
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq afl++ >/dev/null
fi
command -v sharpfuzz >/dev/null || dotnet tool install --global SharpFuzz.CommandLine --version 2.3.0 >/dev/null

# A plain build for replaying, and a copy whose own assemblies (only ours) are instrumented.
plain="$out/plain"
afl="$out/instrumented"
rm -rf "$plain" "$afl"
mkdir -p "$out"
dotnet publish tests/Fuzz/Vexa.Fuzz -c Release -o "$plain" -nologo -v q >"$out/publish.log" 2>&1 ||
  { echo "publish failed, see $out/publish.log" >&2; exit 2; }
cp -r "$plain" "$afl"
for dll in Vexa.Packages.dll Vexa.Game.dll; do sharpfuzz "$afl/$dll" >/dev/null; done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_NO_AFFINITY=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
found=0
for t in "${targets[@]}"; do
  dir="$out/$t"
  rm -rf "$dir/seeds"
  dotnet "$plain/Vexa.Fuzz.dll" seeds "$t" "$dir/seeds" >/dev/null || { echo "no target $t" >&2; exit 2; }
  echo "== $t: $seconds s"
  # Findings of an earlier run are kept beside the new ones; -V bounds the run and exits 0.
  [ -d "$dir/findings" ] && mv "$dir/findings" "$dir/findings.$(date +%s)"
  afl-fuzz -V "$seconds" -i "$dir/seeds" -o "$dir/findings" -t 5000 -m none -- dotnet "$afl/Vexa.Fuzz.dll" "$t" >"$dir/afl.log" 2>&1 ||
    { echo "afl-fuzz failed on $t, see $dir/afl.log" >&2; tail -5 "$dir/afl.log" >&2; exit 2; }
  stats="$dir/findings/default/fuzzer_stats"
  [ -f "$stats" ] && awk -F' *: *' '/^(execs_done|execs_per_sec|corpus_count|saved_crashes|saved_hangs)/ {printf "   %s %s\n", $1, $2}' "$stats"
  for f in "$dir"/findings/default/crashes/id:* "$dir"/findings/default/hangs/id:*; do
    [ -e "$f" ] || continue
    echo "-- finding $f"
    if timeout 20 dotnet "$plain/Vexa.Fuzz.dll" "$t" --say <"$f"; then
      echo "   replays clean with the plain build (the instrumented run alone broke on it)"
    else
      found=1
    fi
  done
done
exit $found
