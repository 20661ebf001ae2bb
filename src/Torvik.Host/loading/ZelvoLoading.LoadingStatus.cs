public sealed partial class ZelvoLoading
{
    /// <summary>Where the loading screens stand.</summary>
    public enum LoadingStatus
    {
        /// <summary>A screen is up or opening.</summary>
        LOADING = 0,

        /// <summary>The last tag has ended; the close starts on a later frame.</summary>
        WAIT_FOR_CLOSE = 1,

        /// <summary>The closing run is under way.</summary>
        CLOSEING = 2,

        /// <summary>No screen; idle.</summary>
        ENDING = 3,
    }
}
