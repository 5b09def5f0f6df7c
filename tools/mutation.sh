#!/usr/bin/env bash
# Mutation testing of the game library: plants small faults in its rules, runs the tests against
# each, and lists by file the faults no test noticed. A tool for finding blind spots, not a gate.
# Usage: tools/mutation.sh [path filter, e.g. "**/economy/**/*.cs"]
# STRYKER_CONCURRENCY (default: all cores) sets how many mutants run at once; lower it on a shared
# machine. STRYKER_SUMMARY=FILE also writes the summary there, STRYKER_REPORT=FILE keeps the JSON.
# STRYKER_TEST_FILTER runs only the tests it selects against each mutant (a dotnet test filter, e.g.
# "FullyQualifiedName!~SoakTests": the soak runs take half the suite's time and test no single rule).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet tool restore >/dev/null
out=$(mktemp -d)
filter=${1:-}
# Each mutant runs the whole suite: the tests share a process-wide game state, and per-test
# coverage capture misses most of what they reach (the bonus flow scored 3 % with it, 46 % without).
args=(--config-file stryker-config.json --project VlogClicker.csproj --reporter json --reporter progress --concurrency "${STRYKER_CONCURRENCY:-$(nproc)}" --output "$out")
[ -n "$filter" ] && args+=(--mutate "$filter")
[ -n "${STRYKER_TEST_FILTER:-}" ] && args+=(--test-case-filter "$STRYKER_TEST_FILTER")
(cd tests/VlogClicker.Tests && dotnet dotnet-stryker "${args[@]}")
report=$(find "$out" -name mutation-report.json | head -1)
[ -n "${STRYKER_REPORT:-}" ] && cp "$report" "$STRYKER_REPORT"
summary=${STRYKER_SUMMARY:-/dev/null}
/usr/bin/env python3 - "$report" <<'PY' | tee "$summary"
import json, sys, collections
data = json.load(open(sys.argv[1]))
folders = collections.defaultdict(lambda: collections.Counter())
print("Surviving mutants by file:")
for path, f in sorted(data["files"].items()):
    rel = path.split("src/VlogClicker/")[-1]
    folder = rel.split("/")[0] if "/" in rel else "."
    c = collections.Counter(m["status"] for m in f["mutants"])
    folders[folder].update(c)
    folders["(all)"].update(c)
    survivors = [m for m in f["mutants"] if m["status"] in ("Survived", "NoCoverage")]
    if survivors:
        print(f"  {rel}: {len(survivors)}")
        for m in survivors:
            print(f"    line {m['location']['start']['line']}: {m['mutatorName']} ({m['status']})")
print("\nScore (killed / killed + survived + not covered):")
for folder, c in sorted(folders.items()):
    k, s, n = c["Killed"] + c["Timeout"], c["Survived"], c["NoCoverage"]
    if k + s + n:
        print(f"  {folder}: {100 * k / (k + s + n):.0f} %  ({k} killed, {s} survived, {n} not covered)")
PY
rm -rf "$out"
