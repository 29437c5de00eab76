# Shared by ./run, ./test and ./bench.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Left to itself the C library raises this threshold and then keeps the memory of freed pictures: about 150 MB of it.
export MALLOC_MMAP_THRESHOLD_=65536

text_packages=(fontconfig fonts-noto-cjk)
# The platforms that ./run package builds for; the project files list the same for their lock files.
shipped_platforms=(win-x64 osx-arm64 osx-x64 linux-x64)

window_packages=(libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri libasound2 libpulse0)

command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first: 'dotnet' is not on the PATH." >&2; exit 1; }

# Installs those of the given Debian packages that are missing. Other systems bring their own.
install_missing() {
  command -v apt-get >/dev/null || return 0

  # Newer releases have renamed some libraries, which then only provide the old name.
  local present package missing=() as_root=()
  present=$(dpkg-query -W -f '${db:Status-Status} ${Package} ${Provides} \n' | grep '^installed ' | tr ',\n' '  ')
  for package in "$@"; do
    [[ $present == *" $package "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 ||
    { echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2; exit 1; }
}

# Builds quietly, and leaves no build server behind to hold the caller's pipes open.
build() { quietly build "$@"; }

publish() { quietly publish "$@"; }

quietly() {
  local output
  output=$(dotnet "$@" --disable-build-servers --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}
