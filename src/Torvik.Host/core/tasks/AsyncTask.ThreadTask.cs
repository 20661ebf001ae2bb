namespace Torvik;

public partial class AsyncTask
{
    /// <summary>The worker half of a task: all that the main thread and the pool thread share.</summary>
    public class ThreadTask
    {
        public volatile int threadID;
        public volatile float progress;
        public volatile string error = "";
        public volatile ErrorCode errorCode;

        /// <summary>Written last: once it is set, the main thread takes everything else over.</summary>
        public volatile Result result;

        /// <summary>Kept up to date by the main thread, for work that wants to give up.</summary>
        public volatile bool hasTimeout;

        public Task? master { get; private set; }

        public bool success => result == Result.Success;

        public bool fail => result == Result.Fail;

        public void SetMasterTask(Task? master)
        {
            if (master == null)
                Log.Error("Thread task need an master task");
            else
                this.master = master;
        }

        /// <summary>The pool thread's entry. Work that ends without a result has succeeded.</summary>
        public void AsynRun(object? state)
        {
            threadID = Environment.CurrentManagedThreadId;
            try
            {
                OnAsyncProcess();
                SetSuccess();
            }
            catch (Exception failure)
            {
                SetFail(failure);
            }
        }

        public void SetSuccess() => SetResult(Result.Success, ErrorCode.None, "");

        public void SetFail(string error) => SetResult(Result.Fail, ErrorCode.Others, error);

        public void SetFail(Exception e) => SetFail(e.ToString());

        public void SetCancel(string error) => SetResult(Result.Fail, ErrorCode.Cancel, error);

        public void SetTimeout(string error) => SetResult(Result.Fail, ErrorCode.Timeout, error);

        public void SetProgress(float progress) => this.progress = progress;

        /// <summary>The work. It must not touch engine objects.</summary>
        protected virtual void OnAsyncProcess() => throw Misuse.NotImplemented();

        private void SetResult(Result newResult, ErrorCode code, string text)
        {
            if (result != Result.None)
                return;

            errorCode = code;
            error = text;
            result = newResult;
        }
    }
}
