#!/usr/bin/env bash
# Soak of a three-server cluster on this machine, its membership and lobbies in a private Redis (redis-server
# from apt, on a loopback port, nothing written to disk). Bots spread over the servers for N minutes; at a
# third of the run one fault (the mean fill is compared two minutes after it: give the run at least 3 minutes):
#   FAULT=kill     kill -9 of the server whose silo holds the directory's list of servers (the grain every
#                  create asks), started again DOWN seconds later (default 20)
#   FAULT=pause    SIGSTOP of that server for PAUSE seconds (default 30), then SIGCONT: it must live on
#   FAULT=restart  a member (server 1) stopped in good order and started again at once
#   FAULT=none     no fault: a capacity run
# VICTIM=N picks the server instead (0 to 2).
# It fails when an outage (a bot in a room with no state from the others) lasts over OUTAGE_MAX s (5), the
# relay's p99 passes P99_MAX ms (25), a server's memory grows by more than a quarter (and 16 MB) after
# ramp-up, the mean room fill two minutes after the fault is more than 10 % below the fill before it, a
# server that was not killed died, a server keeps players or rooms after the bots left, or a bot is not back
# in a room at the end.
# Usage: scripts/cluster-soak.sh [MINUTES=10] [BOTS=900]
# SERVER_CORES (three), BOT_CORES, PORT (first of three), SILO_PORT, METRICS_PORT and REDIS_PORT pick cores and
# ports; STAY, RAMP_UP and REPORT_EVERY are seconds.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-10}
bots=${2:-900}
fault=${FAULT:-kill}
port=${PORT:-27890}
silo=${SILO_PORT:-11311}
metrics=${METRICS_PORT:-9471}
redis_port=${REDIS_PORT:-16391}
IFS=, read -r -a cores <<<"${SERVER_CORES:-1,2,3}"
bot_cores=${BOT_CORES:-4-11}
outage_max=${OUTAGE_MAX:-5}
p99_max=${P99_MAX:-25}
report_every=${REPORT_EVERY:-10}
ramp_up=${RAMP_UP:-30}
server_dll=src/Server/bin/Release/net10.0/vexa-server.dll
bots_dll=src/Tools/Bots/bin/Release/net10.0/vexa-bots.dll
command -v redis-server >/dev/null || { echo "cluster soak needs redis-server (apt-get install redis-server)"; exit 2; }
[[ -f $server_dll && -f $bots_dll ]] || dotnet build VexaDrive.sln -c Release -v quiet
dir=$(mktemp -d /tmp/cluster-soak.XXXXXX)
pids=()
# The run keeps its own copy of the builds: a build during the run must not change what a restarted server runs.
cp -r "$(dirname "$server_dll")" "$dir/server-bin" && server_dll=$dir/server-bin/vexa-server.dll
cp -r "$(dirname "$bots_dll")" "$dir/bots-bin" && bots_dll=$dir/bots-bin/vexa-bots.dll

redis-server --port "$redis_port" --bind 127.0.0.1 --save '' --appendonly no >"$dir/redis.log" 2>&1 &
redis_pid=$!
start_server() {
  local i=$1
  # Silos want the server collector; pinned to one core it keeps one heap.
  DOTNET_gcServer=1 taskset -c "${cores[$i]}" dotnet "$server_dll" --port $((port + i)) --loopback --stats-every 5 \
    --max-per-address $((bots + 16)) --max-connections $((bots + 16)) --metrics "127.0.0.1:$((metrics + i))" \
    --cluster-redis "127.0.0.1:$redis_port" --silo-port $((silo + i)) --gateway-port $((silo + 100 + i)) >>"$dir/server$i.log" 2>&1 &
  pids[$i]=$!
}
stop_all() {
  trap - EXIT
  for p in "${pids[@]}"; do kill -CONT "$p" 2>/dev/null || true; kill "$p" 2>/dev/null || true; done
  # The servers leave the lobbies through Redis: it goes last, and a server that hangs is killed.
  for _ in $(seq 50); do
    alive=0
    for p in "${pids[@]}"; do kill -0 "$p" 2>/dev/null && alive=1; done
    [[ $alive == 0 ]] && break
    sleep 0.2
  done
  for p in "${pids[@]}"; do kill -9 "$p" 2>/dev/null && echo "server pid $p did not stop in 10 s: killed"; done
  kill "$redis_pid" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$dir/server-bin" "$dir/bots-bin"
}
trap stop_all EXIT

# A server that cannot bind its ports (another run still up) must not leave the bots on someone else's.
joined() {
  for _ in $(seq 60); do grep -q "joined cluster" "$dir/server$1.log" && return 0; sleep 0.5; done
  echo "server $1 did not join the cluster:"; tail -3 "$dir/server$1.log"; exit 1
}
# The server whose silo holds the list of servers, read from each server's metrics.
directory_server() {
  for i in 0 1 2; do
    curl -s "http://127.0.0.1:$((metrics + i))/metrics" | grep -Eq 'vexa_directory_grains\{[^}]*grain="servers"[^}]*\} 1' && { echo "$i"; return; }
  done
  echo 0
}

sleep 0.5
for i in 0 1 2; do start_server "$i"; done
for i in 0 1 2; do joined "$i"; done
echo "cluster soak: $bots bots, $minutes min, fault $fault, servers on ports $port-$((port + 2)) (cores ${cores[*]}), bots on $bot_cores, Redis on $redis_port; logs in $dir"

fault_at=$((minutes * 20))
[[ $fault == none ]] || (
  sleep "$fault_at"
  case $fault in
    kill | pause) victim=${VICTIM:-$(directory_server)} ;;
    *) victim=${VICTIM:-1} ;;
  esac
  echo "$victim" >"$dir/victim"
  echo "$(date -u +%H:%M:%S) $fault of server $victim (pid ${pids[$victim]})" | tee -a "$dir/events.log"
  case $fault in
    kill)
      kill -9 "${pids[$victim]}"
      sleep "${DOWN:-20}"
      echo "$(date -u +%H:%M:%S) starting server $victim again" | tee -a "$dir/events.log"
      start_server "$victim"
      echo "${pids[$victim]}" >"$dir/restarted.pid"
      ;;
    pause)
      kill -STOP "${pids[$victim]}"
      sleep "${PAUSE:-30}"
      kill -CONT "${pids[$victim]}"
      echo "$(date -u +%H:%M:%S) server $victim resumed" | tee -a "$dir/events.log"
      ;;
    restart)
      kill "${pids[$victim]}"
      while kill -0 "${pids[$victim]}" 2>/dev/null; do sleep 0.2; done
      start_server "$victim"
      echo "${pids[$victim]}" >"$dir/restarted.pid"
      echo "$(date -u +%H:%M:%S) server $victim started again" | tee -a "$dir/events.log"
      ;;
  esac
) &

status=0
servers="127.0.0.1:$port,127.0.0.1:$((port + 1)),127.0.0.1:$((port + 2))"
taskset -c "$bot_cores" dotnet "$bots_dll" --server "$servers" --server-pid "${pids[0]}" --bots "$bots" \
  --duration $((minutes * 60)) --ramp-up "$ramp_up" --stay "${STAY:-120}" --away 5 --report-every "$report_every" \
  | tee "$dir/bots.log" || status=$?
victim=$(cat "$dir/victim" 2>/dev/null || echo -1)
[[ -f $dir/restarted.pid ]] && pids[$victim]=$(cat "$dir/restarted.pid")

echo "--- verdict"
# Mean fill (bots streaming per room, as the bots see them) on the report before the fault and two minutes after.
fill_at() { awk -v t="$1" '$2 == "s" && $1 ~ /^[0-9]+$/ && $1 <= t { f = ($4 > 0) ? $3 / $4 : 0; r = $4 } END { printf "%.2f %d\n", f, r }' "$dir/bots.log"; }
if [[ $fault != none ]]; then
  read -r before rooms_before <<<"$(fill_at $((fault_at - 1)))"
  read -r after rooms_after <<<"$(fill_at $((fault_at + 120)))"
  echo "mean room fill: $before before the fault ($rooms_before rooms), $after two minutes after it ($rooms_after rooms)"
  awk -v a="$after" -v b="$before" 'BEGIN { exit !(a >= 0.9 * b) }' || { echo "FAIL: rooms left fragmented"; status=1; }
fi
longest=$(sed -n 's/.*outages (a lost server, over 1 s without states): [0-9]*, longest \([0-9.]*\) s.*/\1/p' "$dir/bots.log")
echo "longest outage: ${longest:-none} s (bound $outage_max s)"
[[ -z $longest ]] || awk -v l="$longest" -v m="$outage_max" 'BEGIN { exit !(l <= m) }' || { echo "FAIL: outage over $outage_max s"; status=1; }
p99=$(sed -n 's/^relay latency.* p99 \([0-9.]*\) ms.*/\1/p' "$dir/bots.log")
echo "relay p99: $p99 ms (bound $p99_max ms)"
awk -v p="$p99" -v m="$p99_max" 'BEGIN { exit !(p <= m) }' || { echo "FAIL: p99 over $p99_max ms"; status=1; }
for i in 0 1 2; do
  if [[ $i != "$victim" || $fault == pause ]] && ! kill -0 "${pids[$i]}" 2>/dev/null; then echo "FAIL: server $i died"; status=1; fi
done
grep -h "declared this server's silo dead\|new silo joined" "$dir"/server*.log | cut -c1-160 || true

# The bots have left: within the disconnect timeout every server must hold no player and no room.
sleep 12
echo "server  players rooms  memory after ramp-up, at the end"
for i in 0 1 2; do
  last=$(grep "stats:" "$dir/server$i.log" | tail -1)
  players=$(sed -n 's/.*players \([0-9]*\),.*/\1/p' <<<"$last")
  rooms=$(sed -n 's/.*rooms \([0-9]*\),.*/\1/p' <<<"$last")
  # Memory from the stats of the process running now: after ramp-up (or its start) and before the bots left.
  mems=$(awk '/joined cluster/ { n = 0 } / stats: / { sub(/.*memory /, ""); sub(/ MB.*/, ""); m[++n] = $0 } END { first = (n > 12) ? m[12] : m[1]; print first, m[(n > 3) ? n - 3 : n] }' "$dir/server$i.log")
  read -r m0 m1 <<<"$mems"
  echo "  $i     $players $rooms  $m0 MB, $m1 MB"
  [[ $players == 0 && $rooms == 0 ]] || { echo "FAIL: server $i left behind $players players, $rooms rooms"; status=1; }
  awk -v a="$m0" -v b="$m1" 'BEGIN { exit !(b - a <= ((a * 0.25 > 16) ? a * 0.25 : 16)) }' || { echo "FAIL: server $i memory grew"; status=1; }
done
grep -h "lease renewal failed\|directory did not answer" "$dir"/server*.log | cut -c10-140 | sort | uniq -c | sort -rn | head -5 || true
[[ $status == 0 ]] && echo "cluster soak passed" || echo "cluster soak FAILED"
exit $status
