namespace Ketra.Engine;

/// <summary>The words that scenes and templates are written in.</summary>
public static class Build
{
    /// <summary>An object with its components and children, in the order given; nulls are skipped.</summary>
    public static SceneObject Obj(string name, params IEnumerable<Node?> parts) => new SceneObject(name).Having(parts);

    /// <summary>A new component, with a name by which the rest of the expression can refer to it.</summary>
    public static T With<T>(out T component) where T : Component, new() => component = new T();

    /// <summary>Names a node in the middle of an expression.</summary>
    public static T As<T>(this T node, out T name) where T : Node => name = node;

    /// <summary>Makes a component of the scene injectable into the scene's other objects and services.</summary>
    public static Installer Expose<T>(T component) where T : Component =>
        new InlineInstaller(container => container.BindInstance(component));

    extension(SceneObject item)
    {
        public SceneObject Having(params IEnumerable<Node?> parts)
        {
            foreach (var part in parts)
            {
                if (part is not null)
                    item.Add(part);
            }
            return item;
        }

        public SceneObject Named(string name)
        {
            item.Name = name;
            return item;
        }

        public SceneObject Tagged(string tag)
        {
            item.Tag = tag;
            return item;
        }

        public SceneObject OnLayer(int layer)
        {
            item.Layer = layer;
            return item;
        }

        public SceneObject Inactive()
        {
            item.SetActive(false);
            return item;
        }

        public SceneObject At(float x, float y, float z) => item.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 position)
        {
            item.Transform.LocalPosition = position;
            return item;
        }

        /// <summary>Degrees about x, y and z.</summary>
        public SceneObject Turned(float x, float y, float z)
        {
            item.Transform.LocalRotation = Rotations.Euler(x, y, z);
            return item;
        }

        public SceneObject Scaled(float scale) => item.Scaled(scale, scale, scale);

        public SceneObject Scaled(float x, float y, float z)
        {
            item.Transform.LocalScale = new(x, y, z);
            return item;
        }
    }
}
