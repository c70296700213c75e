// The asset framework has a SceneObject of its own, which almost nobody means.
global using SceneObject = Kiln.SceneObject;
