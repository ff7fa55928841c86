namespace Quorvane.Content;

/// <summary>Puts models, lights and a camera into a scene or template in the game's look.</summary>
public static class Staging
{
    extension(SceneObject parent)
    {
        /// <summary>Adds a child that shows a mesh, and returns it.</summary>
        public SceneObject AddModel(string name, Mesh mesh, Vector3 position = default, Material? material = null)
        {
            var model = parent.AddChild(name);
            model.Transform.LocalPosition = position;
            model.Add<ModelRenderer>(renderer =>
                (renderer.Mesh, renderer.Material) = (mesh, material ?? Materials.Model)
            );
            return model;
        }

        /// <summary>Takes in a model that was made on its own, at a local position, and returns it.</summary>
        public SceneObject Adopt(SceneObject model, Vector3 position = default)
        {
            model.Transform.SetParent(parent.Transform, keepWorldPose: false);
            model.Transform.LocalPosition = position;
            return model;
        }

        /// <summary>
        /// Adds a warm key light from the upper left and a cold rim from behind, for a viewer on the side of -Z.
        /// Shadows fall within the radius round the parent. Returns the key light.
        /// </summary>
        public Light AddSunlight(float shadowRadius = 0, int layers = Layers.All)
        {
            AddSun(parent, "Rim light", new Vector3(18, -125, 0), Color.FromHex(0x5AA8FF), 0.5f, layers);
            var key = AddSun(parent, "Key light", new Vector3(40, 50, 0), Color.FromHex(0xFFE6C4), 1.15f, layers);
            key.ShadowRadius = shadowRadius;
            return key;
        }

        /// <summary>Adds the scene's main camera, with sky, glow and outlines; it sees everything but the interface.</summary>
        public Camera AddSpaceCamera(Vector3 position, Vector3 target, float viewAngle = 40)
        {
            var holder = parent.AddChild(Camera.MainName);
            holder.Transform.LocalPosition = position;
            holder.Transform.LocalRotation = Quaternion.Facing(target - position);
            holder.AddSpaceSky();
            holder.Add<ScreenGlow>();
            holder.Add<LayerOutline>();
            return holder.Add<Camera>(camera =>
                (camera.ViewAngle, camera.VisibleLayers) = (viewAngle, ~Layers.Mask("GUI"))
            );
        }
    }

    static Light AddSun(SceneObject parent, string name, Vector3 angles, Color color, float intensity, int layers)
    {
        var sun = parent.AddChild(name);
        sun.Transform.LocalEuler = angles;
        return sun.Add<Light>(light => (light.Color, light.Intensity, light.LitLayers) = (color, intensity, layers));
    }
}
