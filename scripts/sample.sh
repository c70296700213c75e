# Sourced by ./run and scripts/soak: where the programs are, and the packed sample.

program() { echo "$root/artifacts/bin/$1/release/$1.dll"; }

sample=$root/artifacts/sample
built_in=$(dirname "$(program Keystone)")/content

# The sample is signed with a key of this checkout's own; the settings beside it give the client its public key.
content_key=$sample/content-key.pem
content_key_settings=$sample/content-key.json

# Draws the sample's art and packs it with the scripts, unless nothing has changed since the last time.
pack_sample() (
    mkdir -p "$sample"
    exec 9>"$sample/lock"
    flock 9
    local art packer
    art=$(program Keystone.SampleArt)
    packer=$(program Keystone.Packer)
    if [[ ! -f $content_key || ! -s $content_key_settings ]]; then
        rm -f "$content_key"
        dotnet "$packer" --make-key "$content_key" >"$content_key_settings" || fail "The sample's signing key could not be made."
    fi
    if [[ -f $sample/packed && -d $built_in && -z $(find "$root/sample/content" "$art" "$packer" "$content_key" -newer "$sample/packed") ]]; then
        return
    fi

    echo "Packing the sample ..." >&2
    if [[ $art -nt $sample/packed ]]; then
        dotnet "$art" "$sample/art" >&2 || fail "The sample's art could not be made."
    fi
    dotnet "$packer" "$root/sample/content" --generated "$sample/art" --built-in "$built_in" --server "$sample/server" \
        --cache "$sample/cache" --key "$content_key" >&2 || fail "The sample could not be packed."
    touch "$sample/packed"
)
