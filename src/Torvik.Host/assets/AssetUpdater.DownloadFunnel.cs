namespace Torvik;

public sealed partial class AssetUpdater
{
    /// <summary>Sends the publisher's funnel events 6 and 7 once a download has passed 30 % and 60 % of its files.</summary>
    internal sealed class DownloadFunnel(int count)
    {
        private bool hasSent6;
        private bool hasSent7;

        /// <param name="index">Counted from 0.</param>
        public void Passed(int index)
        {
            float share = (float)index / count;
            if (share > 0.3f && !hasSent6)
                (hasSent6, _) = (true, Send(6));
            if (share > 0.6f && !hasSent7)
                (hasSent7, _) = (true, Send(7));
        }

        private static bool Send(int typeId)
        {
            SendFunnel(typeId);
            return true;
        }
    }
}
