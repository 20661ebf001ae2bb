namespace Torvik;

/// <summary>An HTTP or HTTPS request on a pool thread. Its subclasses deal with the reply.</summary>
public class HttpTask(string? url) : AsyncTask
{
    public string? url { get; } = url;

    protected override ThreadTask CreateThreadTask() => new HttpThreadTask();

    protected override void OnSyncParameters(ThreadTask task) => ((HttpThreadTask)task).url = url;

    protected class HttpThreadTask : ThreadTask
    {
        public string? url;

        // The task's own time-out only limits the wait for a thread; a large download may take as long as it needs.
        protected override void OnAsyncProcess()
        {
            if (hasTimeout)
                SetTimeout("");
            else
                DoRequest();
        }

        /// <summary>May fail the task before anything is sent.</summary>
        protected virtual void OnCheck() { }

        protected virtual void ProcessRequest(HttpCall request) { }

        protected virtual void ProcessResponse(HttpResponseMessage response) { }

        private void DoRequest()
        {
            OnCheck();
            if (fail)
                return;

            var request = new HttpCall(url);
            ProcessRequest(request);
            using HttpResponseMessage response = request.Send();
            ProcessResponse(response);
        }
    }
}
