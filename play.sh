#!/usr/bin/env bash
# Plays the game in a desktop window. Extra arguments go to the game (try --help).
cd "$(dirname "$0")"
exec dotnet run -c Release --project src/Desktop -- "$@"
