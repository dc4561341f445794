# Shared by the scripts that run a published archive in a real window. Source it with the archive as $1: a Linux
# .tar.gz, or the Windows .zip, which $game then names the program of.
archive=$(realpath "${1:?Usage: $0 ARCHIVE}")
scratch=$(mktemp -d)
wine_prefix=
trap 'kill $(jobs -p) 2>/dev/null || true; [ -z "$wine_prefix" ] || WINEPREFIX=$wine_prefix wineserver -k 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT
case $archive in
  *.zip) unzip -q "$archive" -d "$scratch" && game=$scratch/Vintermoor/Vintermoor.exe ;;
  *) tar -C "$scratch" -xzf "$archive" && game=$scratch/Vintermoor/Vintermoor ;;
esac
cd /
unset WAYLAND_DISPLAY DISPLAY
export XDG_DATA_HOME=$scratch/data SDL_AUDIO_DRIVER=dummy DBUS_SESSION_BUS_ADDRESS=unix:path=$scratch/no-bus

fail() { echo "window: FAILED. $1" >&2; cat "$scratch/log" >&2; exit 1; }

# await WHAT COMMAND...: gives the command a minute to succeed, or $patience seconds.
await() {
  local what=$1 deadline=$((SECONDS + ${patience:-60}))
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
