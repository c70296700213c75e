# Sourced by every script of the project, CI's included: makes sure that the machine has what the project needs, and keeps the
# SDK's own habits out of it.

game_packages=(gcc libc6-dev liblua5.3-dev libfribidi0 libfontconfig1 fonts-noto-core fonts-wqy-microhei
    libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxfixes3 libxi6)
test_packages=(xvfb xauth xdotool locales)

# No telemetry, no banner, no workload-update check over the network at every call, and no build node that stays up once its
# build is over.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_WORKLOAD_UPDATE_NOTIFY_DISABLE=1 \
    DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1 DOTNET_GENERATE_ASPNET_CERTIFICATE=false DOTNET_ADD_GLOBAL_TOOLS_TO_PATH=false \
    MSBUILDDISABLENODEREUSE=1

fail() {
    echo "keystone: $*" >&2
    exit 1
}

install_packages() {
    command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and dotnet is not on the path."
    command -v apt-get >/dev/null ||
        fail "This is not Debian. Install your system's equivalents of these, then build with dotnet: $*"

    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    if ((EUID != 0)); then
        command -v sudo >/dev/null || fail "Install these as root first: ${missing[*]}"
        as_root=(sudo)
    fi
    echo "Installing ${missing[*]} ..." >&2
    # A minimal Debian lacks apt-utils, and debconf would say so on every install.
    "${as_root[@]}" apt-get update -qq >&2 &&
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive DEBCONF_NOWARNINGS=yes \
            apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
        fail "These could not be installed: ${missing[*]}"
}

# Builds in Release: names each project as it is done, and prints the compiler's whole output only when the build fails. Copies that
# start together take turns. The compiler server is the build's own, under a pipe name that no other build knows, and it ends with
# the build, however the build ends (a failure, Ctrl-C, a kill): a server that another checkout or another user started is neither
# used nor ended. It is found through /proc, which every Linux has, unlike the procps tools. A subshell, so that its traps stay its
# own. $2 says what is built.
build() (
    local output="" status=0 pipe="keystone-$$-$SRANDOM" line
    end_server() {
        local cmdline process
        # Each argument ends in a NUL, so the pattern ends where an argument does; grep's own argument ends in "$", not in the name.
        for cmdline in $(grep -lzs -- "-pipename:$pipe\$" /proc/[0-9]*/cmdline); do
            process=${cmdline#/proc/}
            process=${process%/cmdline}
            [[ -O /proc/$process ]] && kill "$process" 2>/dev/null || true
        done
    }
    trap 'end_server; rm -f "$output"' EXIT
    trap 'exit 130' INT
    trap 'exit 143' TERM HUP

    echo "Building ${2:-$(basename "$1")} ..." >&2
    mkdir -p "$root/artifacts"
    output=$(mktemp)
    flock --close "$root/artifacts/build.lock" \
        dotnet build "$1" -c Release -v minimal -nologo -tl:off -clp:NoSummary -nodeReuse:false -p:SharedCompilationId="$pipe" 2>&1 |
        while IFS= read -r line; do
            echo "$line" >>"$output"
            if [[ $line =~ ^\ +([^ ]+)\ -\>\  ]]; then
                echo "  built ${BASH_REMATCH[1]}" >&2
            fi
        done || status=$?
    if ((status)); then
        cat "$output" >&2
        fail "The build failed."
    fi
)
