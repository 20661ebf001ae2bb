namespace Torvik;

/// <summary>A table of rows, read from a file: a version text, the numbers of rows and of columns, then the rows.</summary>
public class DataInfoManager
{
    protected readonly Dictionary<object, DataInfo> dataMap = [];

    public string version { get; private set; } = "";

    public int sumOfRow { get; private set; }

    public int sumOfCol { get; private set; }

    public Dictionary<object, DataInfo> GetInfoMap() => dataMap;

    public T? GetInfo<T>(object key) where T : DataInfo => dataMap.GetValueOrDefault(key) as T;

    /// <summary>Reads the file. A row that fails is logged, and the next is read from where it stopped.</summary>
    public void ReadDatas<T>(string tablePath) where T : DataInfo, new()
    {
        var reader = new RowReader(File.ReadAllBytes(FileUrl.ToPath(tablePath)));
        (version, sumOfRow, sumOfCol) = (reader.ReadString(), reader.ReadInt(), reader.ReadInt());
        for (int i = 0; i < sumOfRow; i++)
        {
            try
            {
                var row = new T();
                row.LoadData(reader);
                row.UpdateData();
                InsertData(row);
            }
            catch (Exception failure)
            {
                Log.Error(failure.ToString());
            }
        }
    }

    /// <summary>A table class files the row in <see cref="dataMap"/> under the key that it chooses.</summary>
    protected virtual void InsertData<T>(T data) where T : DataInfo { }
}
