#!/usr/bin/env bash
# Shows the debug tools against real servers: a server started with --test-zone, on which a new guest uses every
# panel of the debug canvas (tools/show/debug-tools.drive), and an ordinary server, on which a new guest finds no
# test tools (tools/show/ordinary-account.drive). Each server's document is read after its run.
# Usage: tools/show/debug-tools.sh [PICTURES] [PORT]; the ordinary server listens on PORT + 1.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
pictures=$(realpath -m "${1:-$root/tools/show/pictures}")
port=${2:-5271}
scratch=$(mktemp -d)
server=''

finish() {
  [[ -z $server ]] || kill "$server" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$scratch"
}
trap finish EXIT

cd "$root"
dotnet build src/Desktop -nodeReuse:false -m:2 -v q >/dev/null
dotnet build tools -nodeReuse:false -m:2 -v q >/dev/null
mkdir -p "$pictures"

serve() { # PORT FOLDER [--test-zone]
  dotnet src/Desktop/bin/Debug/net10.0/vantrel.dll serve --urls "http://127.0.0.1:$1" --data "$2" "${@:3}" \
    >"$2.log" 2>&1 &
  server=$!
  until grep -qs "Listening on" "$2.log"; do sleep 0.2; done
}

drive() { # SCRIPT PORT NICKNAME
  sed -e "s#^launch\$#launch http://127.0.0.1:$2#" -e "s#^type NICKNAME\$#type $3#" "$1" >"$scratch/script"
  dotnet run --no-build --project tools -- drive "$scratch/script" --pictures "$pictures" \
    --data "$scratch/client-$3"
}

document() { # DATABASE NICKNAME
  python3 tools/show/read-document.py "$1" "$2"
}

echo "== a test account on a server started with --test-zone"
serve "$port" "$scratch/test-zone" --test-zone
nickname=T$(date +%H%M%S)
drive tools/show/debug-tools.drive "$port" "$nickname"
# A server keeps what players did as a log after its last snapshot; stopped, it writes every document whole.
kill "$server" && wait "$server" || true
server=''
document "$scratch/test-zone/vantrel.db" "$nickname"
echo "-- the tester records it saved:"
ls "$scratch/client-$nickname/SaveFiles"

echo "== an ordinary account on a server without it"
serve $((port + 1)) "$scratch/ordinary"
nickname=O$(date +%H%M%S)
drive tools/show/ordinary-account.drive $((port + 1)) "$nickname" | tee "$scratch/ordinary-texts"
if grep -qx "Debug" "$scratch/ordinary-texts"; then
  echo "FAILED: the ordinary account was offered the debug tools" >&2
  exit 1
fi
kill "$server" && wait "$server" || true
server=''
document "$scratch/ordinary/vantrel.db" "$nickname" | tee "$scratch/ordinary-document"
# A new game holds a potion; the refused calls would have added equipment and a core box.
if grep -q '"Stage": 40\|"Equip\|"Core' "$scratch/ordinary-document"; then
  echo "FAILED: a test call changed the ordinary account's game" >&2
  exit 1
fi
echo "The pictures are in $pictures"
