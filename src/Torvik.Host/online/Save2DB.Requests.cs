public partial class Save2DB
{
    /// <summary>The last reply, or null when there was none to read.</summary>
    public RespMessage? response { get; set; }

    /// <summary>The last request built.</summary>
    public ReqMessage? request { get; set; }

    /// <summary>The last text that <see cref="RequestText"/> fetched.</summary>
    public string? text { get; set; }

    /// <summary>The last picture that <see cref="RequestSprite"/> fetched.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Posts one request to the game server and leaves its reply in <see cref="response"/>.</summary>
    public IEnumerator Request(string? url, string? service, string? method, string? args, int seq, string? key) =>
        throw new NotImplementedException();

    public IEnumerator RequestText(string? url) => throw new NotImplementedException();

    public IEnumerator RequestSprite(string? url) => throw new NotImplementedException();

    /// <summary>What the version check tells the server about the device; it travels as JSON in the arguments.</summary>
    public sealed class Save2DBObject
    {
        public string? usertype;
        public string? username;
        public string? deviceid;
        public string? os;
        public string? osversion;
        public string? model;
        public string? appversion;
        public string? platform;
        public string? behaviour;
        public string? luaversion;
        public string? password;
        public string? clienttime;
        public string? token;
    }
}
