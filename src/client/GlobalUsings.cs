// The asset framework has a SceneObject of its own, which almost nobody means.
global using SceneObject = Kiln.SceneObject;

// Our own types live in Keystone; the types that scripts know keep the namespace the scripts look them up by.
global using Keystone;
