#!/usr/bin/env bash
# Start-up figures of the published program, as its --startup-report prints them: the warm start
# (a returning user, the data already on the device) and the first run (a fresh data folder, the
# consent accepted at once; the time from the acceptance to the data shown), each the median of
# RUNS runs. Needs a display: on a machine without one, run it under xvfb-run. Not part of CI.
#
#   bench/startup.sh                 5 runs each, a self-contained linux-x64 build
#   RUNS=9 RID=osx-arm64 bench/startup.sh
#   SELF_CONTAINED=false bench/startup.sh   the smaller build on the installed runtime
set -uo pipefail

runs=${RUNS:-5}
rid=${RID:-linux-x64}
repo=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/questbook-startup.XXXXXX")
trap 'rm -rf "$work"' EXIT

echo "Publishing ($rid, self-contained ${SELF_CONTAINED:-true})..."
dotnet publish "$repo/src/Questbook.Desktop" -c Release -r "$rid" --self-contained "${SELF_CONTAINED:-true}" \
    -o "$work/app" -v quiet -nologo > "$work/publish.log" 2>&1 || { cat "$work/publish.log"; exit 1; }
exe="$work/app/Questbook.Desktop"

median() { printf '%s\n' "$@" | sort -n | sed -n "$(( ($# + 1) / 2 ))p"; }
report() { QUESTBOOK_DATA="$1" timeout 120 "$exe" --startup-report 2>/dev/null; }

# One first run downloads the data; the warm runs start from it.
report "$work/warm" > /dev/null || { echo "The program did not report."; exit 1; }
warm=()
for i in $(seq "$runs"); do warm+=("$(report "$work/warm" | sed -n 1p | cut -d' ' -f1)"); done

first=()
accepted=()
for i in $(seq "$runs"); do
    lines=$(report "$work/first-$i")
    first+=("$(echo "$lines" | sed -n 1p | cut -d' ' -f1)")
    accepted+=("$(echo "$lines" | sed -n 2p | cut -d' ' -f1)")
done

echo "warm start:  ${warm[*]} ms, median $(median "${warm[@]}") ms"
echo "first run:   ${first[*]} ms, median $(median "${first[@]}") ms"
echo "  consent accepted to data shown: ${accepted[*]} ms, median $(median "${accepted[@]}") ms"
