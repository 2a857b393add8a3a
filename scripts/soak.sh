#!/usr/bin/env bash
# Soak: bots against one local room server for N minutes, a line every 30 s (latency, rooms, the
# server's memory), then whether the server let go of every player and room and whether memory stayed flat.
# Usage: scripts/soak.sh [MINUTES=10] [BOTS=600]
# SERVER_CORE, BOT_CORES and PORT pick the cores and the port; STAY, RAMP_UP and REPORT_EVERY are seconds;
# REALTIME=1 keeps the server's core its own (chrt) on a busy machine.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-10}
bots=${2:-600}
port=${PORT:-27790}
server_core=${SERVER_CORE:-2}
bot_cores=${BOT_CORES:-4-11}
server_dll=src/Server/bin/Release/net10.0/vexa-server.dll
bots_dll=src/Tools/Bots/bin/Release/net10.0/vexa-bots.dll
[[ -f $server_dll && -f $bots_dll ]] || dotnet build VexaDrive.sln -c Release -v quiet
log=$(mktemp /tmp/soak-server.XXXXXX.log)

priority=()
[[ ${REALTIME:-0} == 1 ]] && priority=(chrt -f 10)
taskset -c "$server_core" "${priority[@]}" dotnet "$server_dll" --port "$port" --loopback --quiet --stats-every 10 \
  --max-per-address $((bots + 16)) --max-connections $((bots + 16)) >"$log" 2>&1 &
server=$!
trap 'kill $server 2>/dev/null || true' EXIT
sleep 2

echo "soak: $bots bots, $minutes min, server on core $server_core, bots on $bot_cores (server log $log)"
status=0
taskset -c "$bot_cores" dotnet "$bots_dll" --server "127.0.0.1:$port" --server-pid "$server" --bots "$bots" \
  --duration $((minutes * 60)) --ramp-up "${RAMP_UP:-30}" --stay "${STAY:-120}" --away 5 --report-every "${REPORT_EVERY:-30}" || status=$?

# The bots have left: within the disconnect timeout the server must hold no player and no room.
sleep 12
last=$(grep "stats:" "$log" | tail -1)
echo "server after the bots left: ${last#* stats: }"
players=$(sed -n 's/.*players \([0-9]*\),.*/\1/p' <<<"$last")
rooms=$(sed -n 's/.*rooms \([0-9]*\),.*/\1/p' <<<"$last")
if [[ $players == 0 && $rooms == 0 ]]; then echo "left behind: nothing"; else echo "left behind: $players players, $rooms rooms"; status=1; fi
[[ $status == 0 ]] && echo "soak passed" || echo "soak FAILED"
exit $status
