/// <summary>Lets scripts end an episode under the name of the callback that ends it when the player is destroyed.</summary>
public static class EpisodePlayerExtensions
{
    public static void OnDestroy(this EpisodePlayer player) => player.EndEpisode();
}
