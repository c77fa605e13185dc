# Sourced by the checks that play the real window: a virtual display of the check's own with a window manager, the
# game built, and a work folder. It sets DISPLAY, $work and $binary, and $pids gathers what is to be ended on exit.
work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

# Xvfb takes a free display and writes its number when it is ready, so that displays already in use are left alone.
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
pids+=($!)
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
if [ ! -s "$work/display" ]; then
  echo "The virtual display did not start" >&2
  exit 1
fi
export DISPLAY=":$(head -n 1 "$work/display")"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
openbox >/dev/null 2>&1 &
pids+=($!)

dotnet build src/Selvo.Desktop -c Release --nologo -v quiet >/dev/null
binary=artifacts/bin/Selvo.Desktop/release/Selvo
# No sound card here: the silent driver keeps the output to what the game says.
export SDL_AUDIO_DRIVER=dummy

# The shown window of the game with that process id. The game may make a hidden window first and replace it (a GL
# window that cannot draw gives way to one for the CPU), so only a visible one of that process counts.
game_window() {
  local found
  for _ in $(seq 300); do
    found=$(xdotool search --onlyvisible --pid "$1" --name '^Selvo$' 2>/dev/null | head -n 1 || true)
    if [ -n "$found" ]; then
      echo "$found"
      return 0
    fi
    sleep 0.1
  done
  echo "The game's window did not appear" >&2
  return 1
}
