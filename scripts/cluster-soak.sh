#!/usr/bin/env bash
# Soak of a three-server cluster on this machine: bots spread over the servers for N minutes, and halfway
# through the third server is killed (no goodbye) and started again. Every 10 s each server prints its
# players, rooms and memory; at the end every server must hold no player and no room once the bots have
# gone, and every bot must be back in a room (the bots' own check).
# Usage: scripts/cluster-soak.sh [MINUTES=10] [BOTS=900]
# SERVER_CORES (three), BOT_CORES, PORT (first of three) and SILO_PORT pick cores and ports; DOWN is the
# seconds the killed server stays down (KILL=0 kills none: a capacity run); STAY, RAMP_UP and REPORT_EVERY are seconds.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-10}
bots=${2:-900}
port=${PORT:-27890}
silo=${SILO_PORT:-11311}
IFS=, read -r -a cores <<<"${SERVER_CORES:-1,2,3}"
bot_cores=${BOT_CORES:-4-11}
down=${DOWN:-20}
server_dll=src/Server/bin/Release/net10.0/vexa-server.dll
bots_dll=src/Tools/Bots/bin/Release/net10.0/vexa-bots.dll
[[ -f $server_dll && -f $bots_dll ]] || dotnet build VexaDrive.sln -c Release -v quiet
dir=$(mktemp -d /tmp/cluster-soak.XXXXXX)
pids=()

start_server() {
  local i=$1
  # Silos want the server collector; pinned to one core it keeps one heap.
  DOTNET_gcServer=1 taskset -c "${cores[$i]}" dotnet "$server_dll" --port $((port + i)) --loopback --stats-every 10 \
    --max-per-address $((bots + 16)) --max-connections $((bots + 16)) \
    --cluster-seed "127.0.0.1:$silo" --silo-port $((silo + i)) --gateway-port $((silo + 100 + i)) >>"$dir/server$i.log" 2>&1 &
  pids[$i]=$!
}
stop_all() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  wait 2>/dev/null || true
}
trap stop_all EXIT

# A server that cannot bind its ports (another run still up) must not leave the bots on someone else's.
joined() {
  for _ in $(seq 40); do grep -q "joined cluster" "$dir/server$1.log" && return 0; sleep 0.5; done
  echo "server $1 did not join the cluster:"; tail -3 "$dir/server$1.log"; exit 1
}

start_server 0
joined 0
start_server 1
start_server 2
joined 1
joined 2
echo "cluster soak: $bots bots, $minutes min, servers on ports $port-$((port + 2)) (cores ${cores[*]}), bots on $bot_cores; logs in $dir"

[[ ${KILL:-1} == 0 ]] || (
  sleep $((minutes * 30))
  echo "$(date -u +%H:%M:%S) killing server 2 (pid ${pids[2]})" | tee -a "$dir/events.log"
  kill -9 "${pids[2]}"
  sleep "$down"
  echo "$(date -u +%H:%M:%S) starting server 2 again" | tee -a "$dir/events.log"
  start_server 2
  echo "${pids[2]}" >"$dir/restarted.pid"
) &

status=0
servers="127.0.0.1:$port,127.0.0.1:$((port + 1)),127.0.0.1:$((port + 2))"
taskset -c "$bot_cores" dotnet "$bots_dll" --server "$servers" --server-pid "${pids[0]}" --bots "$bots" \
  --duration $((minutes * 60)) --ramp-up "${RAMP_UP:-30}" --stay "${STAY:-120}" --away 5 --report-every "${REPORT_EVERY:-30}" \
  | tee "$dir/bots.log" || status=$?
[[ -f $dir/restarted.pid ]] && pids[2]=$(cat "$dir/restarted.pid")

# The bots have left: within the disconnect timeout every server must hold no player and no room.
sleep 12
echo "server  time       players  rooms  memory"
for i in 0 1 2; do
  grep "stats:" "$dir/server$i.log" | awk 'NR % 6 == 1' |
    sed -n "s/^\([0-9:]*\) stats: players \([0-9]*\), rooms \([0-9]*\),.*memory \([0-9]*\) MB.*/  $i \1 \2 \3 \4 MB/p" | column -t
  last=$(grep "stats:" "$dir/server$i.log" | tail -1)
  echo "  server $i after the bots left: ${last#* stats: }"
  players=$(sed -n 's/.*players \([0-9]*\),.*/\1/p' <<<"$last")
  rooms=$(sed -n 's/.*rooms \([0-9]*\),.*/\1/p' <<<"$last")
  [[ $players == 0 && $rooms == 0 ]] || { echo "  server $i left behind: $players players, $rooms rooms"; status=1; }
done
grep -h "lease renewal failed\|directory did not answer" "$dir"/server*.log | cut -c1-140 | sort | uniq -c | sort -rn | head -5 || true
[[ $status == 0 ]] && echo "cluster soak passed" || echo "cluster soak FAILED"
exit $status
