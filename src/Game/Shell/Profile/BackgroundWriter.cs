namespace Velmor.Game;

/// <summary>
/// Writes texts to files on a thread of its own, one at a time and in the order they were handed over, each through
/// <see cref="SafeFile"/>: a file holds its old content or its new one, whole. Whatever reads or replaces those files
/// waits for the writes before it.
/// </summary>
internal sealed class BackgroundWriter
{
    // Guards the queue and the flag; writes that end pulse it for those who wait.
    private readonly Queue<(string Path, string Text, Action<Exception> Failed)> queue = new();
    private bool isWriting;
    private readonly Thread thread;

    /// <summary>Starts the thread now, so that the first write in the middle of play does not pay for it.</summary>
    public BackgroundWriter(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <param name="failed">Told, on the writer's thread, of a write that the file system refused.</param>
    public void Write(string path, string text, Action<Exception> failed)
    {
        lock (queue)
        {
            queue.Enqueue((path, text, failed));
            Monitor.PulseAll(queue);
        }
    }

    /// <summary>Returns once every write handed over so far has ended.</summary>
    public void Wait()
    {
        // The writer cannot wait for itself, as when a crash on its own thread asks for the writes to end.
        if (Thread.CurrentThread == thread)
        {
            return;
        }

        lock (queue)
        {
            while (queue.Count > 0 || isWriting)
            {
                Monitor.Wait(queue);
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            (string Path, string Text, Action<Exception> Failed) next;
            lock (queue)
            {
                while (queue.Count == 0)
                {
                    Monitor.Wait(queue);
                }

                next = queue.Dequeue();
                isWriting = true;
            }

            try
            {
                SafeFile.WriteText(next.Path, next.Text);
            }
            catch (Exception e) when (SafeFile.IsFileError(e))
            {
                next.Failed(e);
            }
            catch (Exception e)
            {
                // The thread must go on, or every later save, and whatever waits for one, would wait for ever.
                Log.Exception(e);
            }
            finally
            {
                lock (queue)
                {
                    isWriting = false;
                    Monitor.PulseAll(queue);
                }
            }
        }
    }
}
