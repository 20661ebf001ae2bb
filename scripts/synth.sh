#!/usr/bin/env bash
# Writes the sample's sounds from code: the short ones as WAV files, the long pieces as Ogg Vorbis. The build does not
# run it; what it writes is committed, so run it after changing tools/Torvik.Synth and commit the sounds with the code.
set -euo pipefail
source "$(dirname "$0")/common.sh"

install_packages vorbis-tools

long=$root/build/synth
rm -rf "$long"
(cd "$root" && dotnet run --project tools/Torvik.Synth --configuration Release --disable-build-servers --verbosity quiet -- \
  "$root/sample" "$long")

# Music at a low quality is plenty for soft music, and keeps the sample small. A fixed stream serial
# number gives the same bytes on every run.
find "$long" -name '*.wav' | sort | while read -r wav; do
  relative=${wav#"$long"/}
  ogg=$root/sample/${relative%.wav}.ogg
  mkdir -p "$(dirname "$ogg")"
  oggenc --quiet --quality 0 --serial 1 --output "$ogg" "$wav"
done
