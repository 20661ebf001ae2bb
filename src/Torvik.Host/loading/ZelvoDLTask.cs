/// <summary>The handle of one request to the file-load queue; the queue writes its result once.</summary>
public sealed class ZelvoDLTask
{
    public string? pathName;
    public string? fileType;
    public int isRequired;
    public LuaFunction? callBack;
    public object? asset;
    public Sprite? sprite;
    public string? zip;
    public bool isIgnore;

    /// <summary>Waits one frame at a time until the request is answered or released.</summary>
    public IEnumerator WaitForFinish() => throw new NotImplementedException();
}
