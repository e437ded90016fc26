#!/usr/bin/env bash
# Restores, builds and runs every test project of the solution (Release, as the game ships).
set -uo pipefail
cd "$(dirname "$0")"
exec dotnet test Valdrune.sln -c Release "$@"
