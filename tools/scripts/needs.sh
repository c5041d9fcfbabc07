# Sourced by ./play, ./test and ./dev: makes sure that the machine has what they need.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
    echo "$1" >&2
    exit 1
}

# Installs Debian packages where that needs no password, and otherwise says how to.
install() {
    local sudo=()
    command -v apt-get >/dev/null || fail "Please install your system's equivalent of these Debian packages: $*"
    if [ "$(id -u)" -ne 0 ]; then
        sudo -n true 2>/dev/null || fail "Some packages are missing. Run: sudo apt-get install $*"
        sudo=(sudo)
    fi
    echo "Installing $*" >&2
    "${sudo[@]}" apt-get update -qq >&2 || true
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "$@" >&2
}

# Each argument is PACKAGE:FILE, where FILE is a program or a shared library that the package brings.
need_packages() {
    [ "$(uname)" = Linux ] || return 0
    local libraries need missing=()
    libraries=$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p 2>/dev/null) || return 0
    for need in "$@"; do
        command -v "${need#*:}" >/dev/null || [[ $libraries == *"${need#*:} "* ]] || missing+=("${need%:*}")
    done
    [ ${#missing[@]} -eq 0 ] || install "${missing[@]}"
}

need_sdk() {
    [[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')10\. ]] && return
    apt-cache show dotnet-sdk-10.0 >/dev/null 2>&1 ||
        fail "Orvane needs the .NET 10 SDK: install it from https://dotnet.microsoft.com/download and try again."
    install dotnet-sdk-10.0
}

need_graphics() {
    need_packages libx11-6:libX11.so.6 libgl1:libGL.so.1 libfontconfig1:libfontconfig.so.1 libxkbcommon0:libxkbcommon.so.0
}

need_virtual_screen() {
    need_packages xvfb:Xvfb xauth:xauth xdotool:xdotool x11-xkb-utils:setxkbmap
}

# Builds a project, and shows the compiler's output only if that fails.
build() {
    local log
    log=$(dotnet build "$1" --configuration "$2" --verbosity quiet 2>&1) || fail "$log"
}
