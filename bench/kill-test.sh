#!/usr/bin/env bash
# Kill test: a first start of the program (consent accepted at once, data downloaded from the
# embedded cloud) is killed with SIGKILL at a random moment; then a clean start must show the
# same data, and leave the same files, as an undisturbed first start. Not part of CI.
#
#   bench/kill-test.sh            30 rounds
#   ROUNDS=100 bench/kill-test.sh
set -uo pipefail

rounds=${ROUNDS:-30}
repo=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/questbook-kill-test.XXXXXX")
trap 'rm -rf "$work"' EXIT

echo "Building the headless runner..."
dotnet build -c Release "$repo/bench/Questbook.Bench" -v quiet -nologo > "$work/build.log" 2>&1 \
    || { cat "$work/build.log"; exit 1; }
runner=(dotnet "$repo/bench/Questbook.Bench/bin/Release/net10.0/Questbook.Bench.dll" headless-start)

now_ms() { date +%s%3N; }

# The undisturbed first start: what every round must end up showing.
start=$(now_ms)
if ! QUESTBOOK_DATA="$work/reference" "${runner[@]}" > "$work/reference.txt" 2> "$work/reference.err"; then
    cat "$work/reference.err"; exit 1
fi
duration=$(( $(now_ms) - start ))
echo "Undisturbed first start: ${duration} ms"

passed=0
for round in $(seq 1 "$rounds"); do
    data="$work/round-$round"
    # A moment anywhere from just after launch to just past the end of a first start.
    delay=$(( RANDOM % (duration + 200) + 20 ))
    QUESTBOOK_DATA="$data" "${runner[@]}" > /dev/null 2>&1 &
    pid=$!
    sleep "$(printf '%d.%03d' $((delay / 1000)) $((delay % 1000)))"
    kill -9 "$pid" 2> /dev/null
    wait "$pid" 2> /dev/null
    if QUESTBOOK_DATA="$data" "${runner[@]}" > "$work/after-$round.txt" 2> "$work/after-$round.err" \
        && cmp -s "$work/reference.txt" "$work/after-$round.txt"; then
        passed=$((passed + 1))
        echo "round $round: killed after ${delay} ms: same data"
    else
        echo "round $round: killed after ${delay} ms: DIFFERENT"
        diff "$work/reference.txt" "$work/after-$round.txt" | head -20
        tail -5 "$work/after-$round.err"
    fi
done

echo "kill test: $passed/$rounds rounds show the same data as an undisturbed start"
[ "$passed" -eq "$rounds" ]
