namespace Vantrel.Tests;

public class ReadAheadTests
{
    /// <summary>A load stops the read ahead for good, but one begun after that, in a launch after a stopped one, reads all again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_models_and_meshes_that_colliders_name_have_their_triangles_made_and_no_others(bool stoppedBefore)
    {
        var folder = Directory.CreateTempSubdirectory();
        var made = Path.Combine(ContentFolder.Locate(), "generated", "models");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "models"));
        (string Name, string From)[] models = [("rock", "rocks/rock-small"), ("rock.solid", "rocks/rock-small.solid"), ("post", "props/barrel.solid")];
        foreach (var (name, from) in models)
            File.Copy(Path.Combine(made, from + ".glb"), Path.Combine(folder.FullName, "models", name + ".glb"));
        Write("templates/rock.yaml", "model: models/rock.glb\ncomponents: { MeshVolume: { model: models/rock.solid.glb } }\n");
        Write("scenes/Field.yaml", "objects:\n  Yard: { children: { Post: { components: { MeshVolume: { mesh: models/post.glb } } } } }\n");

        if (stoppedBefore)
            ReadAhead.Stop();
        await ReadAhead.Start(TestWorld.Options() with { ContentFolder = folder.FullName });

        Assert.True(MeshVolume.IsPrepared(Model("rock.solid")), "The collider's model has no triangles made.");
        Assert.True(MeshVolume.IsPrepared(Model("post")), "The collider's mesh has no triangles made.");
        Assert.False(MeshVolume.IsPrepared(Model("rock")), "A model that is only drawn has triangles made.");
        folder.Delete(recursive: true);

        void Write(string path, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder.FullName, path))!);
            File.WriteAllText(Path.Combine(folder.FullName, path), text);
        }

        Mesh Model(string name)
        {
            var path = $"models/{name}.glb";
            return FileAssets<Model>.Get(new AssetFile(path, Path.Combine(folder.FullName, path), null)).Whole;
        }
    }
}
