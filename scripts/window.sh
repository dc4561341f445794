# Shared by the scripts that run a published Linux archive in a real window. Source it with the archive as $1.
archive=$(realpath "${1:?Usage: $0 ARCHIVE.tar.gz}")
scratch=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT
tar -C "$scratch" -xzf "$archive"
game=$scratch/Vintermoor/Vintermoor
cd /
unset WAYLAND_DISPLAY DISPLAY
export XDG_DATA_HOME=$scratch/data SDL_AUDIO_DRIVER=dummy DBUS_SESSION_BUS_ADDRESS=unix:path=$scratch/no-bus

fail() { echo "window: FAILED. $1" >&2; cat "$scratch/log" >&2; exit 1; }

# await WHAT COMMAND...: gives the command a minute to succeed.
await() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@"; do
    [ $SECONDS -lt $deadline ] || fail "Waited in vain for $what."
    sleep 0.3
  done
}

# The display's picture can be read from $scratch/Xvfb_screen0.
start_display() {
  Xvfb -displayfd 3 -noreset -fbdir "$scratch" -screen 0 1280x720x24 3>"$scratch/display" 2>/dev/null &
  await "the display" test -s "$scratch/display"
  export DISPLAY=:$(cat "$scratch/display")
}
