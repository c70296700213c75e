// A whole pass that casts the mesh's shadow; include it after the other passes.
@pass ShadowCaster
@cull off
@zwrite on
@offset 2 2

@vertex
void main() { gl_Position = objectToClip(a_position); }

@fragment
void main() { }
