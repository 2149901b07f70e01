namespace Vantrel.Platform.Hosting;

/// <summary>What a host reads from a launch and does to it between steps.</summary>
public static class HostWorld
{
    extension(World world)
    {
        /// <summary>All that the launch has to draw.</summary>
        public Rendering Rendering => world.Rendering;

        /// <summary>The voices of the launch, and what the listener should hear of them.</summary>
        public Mixer Mixer => world.Mixer;

        /// <summary>What the launch was started with.</summary>
        public LaunchOptions Options => world.Options;

        /// <summary>How many scenes have finished loading since the launch; a change means there is something new to prepare.</summary>
        public int SceneLoads => world.Scenes.Loads;

        /// <summary>The scene that was loaded last as the one to play in.</summary>
        public Scene ActiveScene => world.Scenes.Active;

        /// <summary>Every component of the loaded scenes, in the order in which they run.</summary>
        public Component[] AllComponents() => world.AllComponents();

        /// <summary>Builds, on spare processors, the walkable areas that the planners need and do not have yet.</summary>
        public Task BakeNavigation(IEnumerable<PathPlanner> planners) => world.Navigation.BakeFor(planners);
    }
}
