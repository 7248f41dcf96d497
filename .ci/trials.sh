#!/usr/bin/env bash
# Short forms of the robustness trials for CI (the long runs and their figures are in the README): the input
# fuzz and twenty crash trials on a fixed seed, so one commit always gets the same verdict. TRIALS_SEED=N
# explores other input; a failure names the seed to replay.
set -euo pipefail
cd "$(dirname "$0")/.."
seed=${TRIALS_SEED:-20261224}
echo "trials: fuzz, 40000 frames, seed $seed"
bash .ci/fuzz.sh --frames 40000 --seed "$seed"
echo "trials: 20 crash trials, seed $seed"
bash .ci/crash.sh --trials 20 --seed "$seed" --lanes 4
