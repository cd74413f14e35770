namespace Quillbrook.Board.Model;

public static partial class LevelsUtils
{
    /// <summary>Parses a record on a thread of its own. Read the outcome only once it is done.</summary>
    private sealed class AsyncDeserialize<T> : IWaitable
        where T : class
    {
        public T? result;
        public Exception? error;

        private readonly Thread thread;

        public AsyncDeserialize(string text)
        {
            thread = new Thread(() => Parse(text)) { IsBackground = true, Name = "Level parser" };
            thread.Start();
        }

        public bool IsDone => thread.Join(millisecondsTimeout: 0);

        private void Parse(string text)
        {
            try
            {
                result = LevelJson.Read<T>(text);
            }
            catch (Exception e)
            {
                // Whatever left this thread would end the process.
                error = e;
            }
        }
    }
}
