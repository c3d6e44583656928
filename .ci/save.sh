# Reads the save under $data with openssl and jq alone, so that the game is not its own witness.

save_setting() { jq -r ".$1" resources/Quarn/SaveGameSystem/*.json | grep -vx null; }
hex() { printf %s "$1" | od -An -v -tx1 | tr -d ' \n'; }

# decrypt KEY FILE [OPTION...]: a file that has not been written yet is empty.
decrypt() {
  local file=$data/SaveGame/FileSplit/db.0/$2
  [[ -e $file ]] || return 0
  openssl enc -d -aes-256-cbc -K "$(hex "$1")" -iv "$(hex "$(save_setting defaultIV)")" -in "$file" "${@:3}"
}

# saved KEY...: the value at this path of the save, or nothing. It fails on a file that cannot be decoded.
saved() {
  local template password node key id
  template=$(save_setting passwordKeyTemplate)
  password=$(decrypt "${template//'{0}'/0}" dbp.dat -base64 -A) || return
  node=$(decrypt "$password" db.dat) || return
  for key in "$@"; do
    # A node with children keeps them in a file of its own, named after its id.
    id=$(jq -r '.nId // empty' <<<"$node") || return
    [[ -z $id ]] || node=$(decrypt "$password" "n.$id.dat") || return
    node=$(jq -c --arg key "$key" '.childs[$key]' <<<"$node") || return
  done
  jq -r '.val // empty' <<<"$node"
}
