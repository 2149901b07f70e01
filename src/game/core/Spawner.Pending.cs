/*
 * Spawn instantiates a new copy directly, without consulting caches; Destroy leaves its object
 * untouched.
 */
namespace Quelbrand;

public sealed partial class Spawner
{
    public static SceneObject Spawn(Template prefab, Vector3 position, Quaternion rotation) => prefab.Instantiate(position, rotation); // TODO
    public static void Destroy(SceneObject? objectToDestroy) { } // TODO
}
