#!/usr/bin/env bash
# Makes the sample's welcome video from its own art and title music: a slow pan over the town at dawn, the airship
# drifting across, and the title fading in. The build does not run it; the video is committed, so run it after
# changing the art or this script and commit the video with them.
set -euo pipefail
source "$(dirname "$0")/common.sh"

install_packages ffmpeg fonts-wqy-microhei

art=$root/sample/Resources/Art
out=$root/sample/StreamingAssets/SP_final_1080p_1.mp4
font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
seconds=6
mkdir -p "$(dirname "$out")"

# The town is 2400 pixels wide: the view of 1280 x 720 (the town scaled to 1800 x 720) pans 520 pixels along it.
# The title fades in from the second second, the whole picture fades in and out.
picture="[0:v]scale=1800:720,crop=1280:720:'520*t/$seconds':0[town];"
picture+="[1:v]scale=336:240[ship];"
picture+="[town][ship]overlay=x='-340+1700*t/$seconds':y='24+14*sin(t*1.3)'[view];"
picture+="[view]drawtext=fontfile=$font:text='云朵面包房':fontsize=110:fontcolor=0x5a3521:"
picture+="x=(w-text_w)/2:y=h*0.38:alpha='min(max(t-1.5,0),1)':borderw=4:bordercolor=0xfdf0d8,"
picture+="fade=t=in:d=0.8,fade=t=out:st=$((seconds - 1)):d=1,format=yuv420p[v]"

ffmpeg -v error -y \
  -loop 1 -framerate 24 -t "$seconds" -i "$art/Town.svg" \
  -loop 1 -framerate 24 -t "$seconds" -i "$art/Airship.svg" \
  -i "$root/sample/Resources/Music/Title.ogg" \
  -filter_complex "$picture;[2:a]atrim=0:$seconds,afade=t=in:d=0.5,afade=t=out:st=$((seconds - 1)):d=1[a]" \
  -map '[v]' -map '[a]' -t "$seconds" \
  -c:v libx264 -preset slow -crf 30 -tune animation -c:a aac -b:a 96k -ac 2 \
  -movflags +faststart -map_metadata -1 -fflags +bitexact -flags:v +bitexact -flags:a +bitexact \
  "$out"

echo "$out: $(stat -c %s "$out") bytes"
