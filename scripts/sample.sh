# Sourced by ./run and scripts/soak: where the programs are, and the packed sample.

program() { echo "$root/artifacts/bin/$1/release/$1.dll"; }

sample=$root/artifacts/sample
built_in=$(dirname "$(program Keystone)")/content

# Draws the sample's art and packs it with the scripts, unless nothing has changed since the last time.
pack_sample() (
    mkdir -p "$sample"
    exec 9>"$sample/lock"
    flock 9
    local art packer
    art=$(program Keystone.SampleArt)
    packer=$(program Keystone.Packer)
    if [[ -f $sample/packed && -d $built_in && -z $(find "$root/sample/content" "$art" "$packer" -newer "$sample/packed") ]]; then
        return
    fi

    echo "Packing the sample ..." >&2
    if [[ $art -nt $sample/packed ]]; then
        dotnet "$art" "$sample/art" >&2 || fail "The sample's art could not be made."
    fi
    dotnet "$packer" "$root/sample/content" --generated "$sample/art" --built-in "$built_in" --server "$sample/server" \
        --cache "$sample/cache" >&2 || fail "The sample could not be packed."
    touch "$sample/packed"
)
