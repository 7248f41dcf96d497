#!/usr/bin/env bash
# Short forms of the robustness trials for CI (the long runs and their figures are in the README): the input
# fuzz on the day's seed, so each day's CI explores new input and a failure names the seed to replay, and
# twenty crash trials.
set -euo pipefail
cd "$(dirname "$0")/.."
seed=$(date -u +%Y%m%d)
echo "trials: fuzz, 40000 frames, seed $seed"
bash .ci/fuzz.sh --frames 40000 --seed "$seed"
echo "trials: 20 crash trials, seed $seed"
bash .ci/crash.sh --trials 20 --seed "$seed" --lanes 4
