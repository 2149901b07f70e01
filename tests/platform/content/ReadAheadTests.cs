/*
 * Checks what ReadAhead has ready before a level asks for it: files held in FileAssets, triangles
 * for colliders and coarser copies of drawn meshes. Each test fills a temporary content folder
 * with a few generated assets and hand-written YAML, awaits the read, then looks up the same files
 * through FileAssets. One test reads the folder as a launch does, with Start; the other reads a
 * single scene with ReadScene. What a model is named for, drawing or colliding, decides what must
 * have been made of it.
 */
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
        // The copies get short names of their own, so the YAML below can name them without
        // depending on the layout of the generated folder.
        foreach (var (name, from) in models)
            File.Copy(Path.Combine(made, from + ".glb"), Path.Combine(folder.FullName, "models", name + ".glb"));
        // One template names two models for two uses: rock.glb to draw, rock.solid.glb to collide
        // with. Just the second may get triangles.
        Write("templates/rock.yaml", "model: models/rock.glb\ncomponents: { MeshVolume: { model: models/rock.solid.glb } }\n");
        // Here the collider names a mesh instead of a model, and sits on a child object, so the
        // read has to go down into children.
        Write("scenes/Field.yaml", "objects:\n  Yard: { children: { Post: { components: { MeshVolume: { mesh: models/post.glb } } } } }\n");

        if (stoppedBefore)
            ReadAhead.Stop();
        // Awaited, because the checks below look at results that are complete when the read ends.
        await ReadAhead.Start(TestWorld.Options() with { ContentFolder = folder.FullName });

        Assert.True(MeshVolume.IsPrepared(Model("rock.solid")), "The collider's model has no triangles made.");
        Assert.True(MeshVolume.IsPrepared(Model("post")), "The collider's mesh has no triangles made.");
        Assert.False(MeshVolume.IsPrepared(Model("rock")), "A model that is only drawn has triangles made.");
        folder.Delete(recursive: true);

        void Write(string path, string text)
        {
            // WriteAllText does not create folders, so templates and scenes are made here on first
            // use; for a folder that exists this does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder.FullName, path))!);
            File.WriteAllText(Path.Combine(folder.FullName, path), text);
        }

        Mesh Model(string name)
        {
            var path = $"models/{name}.glb";
            // The relative path is the one that the YAML uses and the full path points into the
            // temporary folder, so this asks for the same file that the read ahead met.
            return FileAssets<Model>.Get(new AssetFile(path, Path.Combine(folder.FullName, path), null)).Whole;
        }
    }

    [Fact]
    public async Task A_scene_read_ahead_has_what_it_and_its_documents_name_read_and_copies_made_only_of_what_is_drawn()
    {
        var folder = Directory.CreateTempSubdirectory();
        var made = Path.Combine(ContentFolder.Locate(), "generated");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "models"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "pictures"));
        (string Name, string From)[] files =
            [("models/rock.glb", "models/rocks/rock-small.glb"), ("models/rock.solid.glb", "models/rocks/rock-small.solid.glb"),
            ("models/post.glb", "models/props/barrel.solid.glb"), ("pictures/chip.png", "pictures/effects/chip.png"),
            ("models/walk.glb", "models/characters/creature-clips.glb")];
        foreach (var (name, from) in files)
            File.Copy(Path.Combine(made, from), Path.Combine(folder.FullName, name));
        Write("templates/rock.yaml", "model: models/rock.glb\ncomponents: { MeshVolume: { model: models/rock.solid.glb } }\n");
        Write("materials/chip.yaml", "picture: pictures/chip.png\n");
        Write("kits/shore.yaml", "objects:\n  Chip: { components: { MeshVisual: { shape: cube, material: materials/chip } } }\n");
        Write("animators/walker.yaml", "clips: models/walk.glb\n");
        // The scene names few files itself. The picture is reached in four steps: Cove includes
        // kits/shore, whose Chip uses materials/chip, which names pictures/chip.png. The clips are
        // reached through animators/walker, and both rock models through the template that Rock
        // extends.
        Write("scenes/Cove.yaml", "include: [kits/shore]\nobjects:\n  Rock: { extends: rock }\n  Post: { components: { MeshVisual: { mesh: models/post.glb } } }\n"
            + "  Walker: { components: { StateAnimator: { graph: animators/walker } } }\n");

        await ReadAhead.ReadScene(TestWorld.Options() with { ContentFolder = folder.FullName }, "Cove");

        Assert.True(FileAssets<Picture>.Holds(Named("pictures/chip.png")), "The picture of an included object's material is not read.");
        Assert.True(Model("models/rock.glb").Meshes.All(mesh => mesh.HasReductions), "An extended template's model has no coarser copies.");
        Assert.True(Model("models/post.glb").Meshes.All(mesh => mesh.HasReductions), "A drawn mesh has no coarser copies.");
        // Holds is asked before the next line calls Get for this model, so that a load by Get
        // could not be what makes it true.
        Assert.True(FileAssets<Model>.Holds(Named("models/rock.solid.glb")), "A collider's model is not read.");
        Assert.False(Model("models/rock.solid.glb").Meshes.Any(mesh => mesh.HasReductions), "A model that is only collided with has copies.");
        Assert.True(MeshVolume.IsPrepared(Model("models/rock.solid.glb").Whole), "A collider's model has no triangles made.");
        // The file is a .glb like the models, but an animator's graph names it for its clips, so
        // it is looked up as a ClipFile.
        Assert.True(FileAssets<ClipFile>.Holds(Named("models/walk.glb")), "The clips that an animator names are not read.");
        folder.Delete(recursive: true);

        void Write(string path, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder.FullName, path))!);
            File.WriteAllText(Path.Combine(folder.FullName, path), text);
        }

        AssetFile Named(string path) => new(path, Path.Combine(folder.FullName, path), null);

        Model Model(string path) => FileAssets<Model>.Get(Named(path));
    }
}
