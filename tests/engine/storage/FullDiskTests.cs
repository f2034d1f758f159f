/*
 * Makes writes fail in real and simulated ways and checks what Storage and Log do then. Two tests
 * mount a one-megabyte tmpfs over the temporary folder, which needs a system and a user that may
 * mount; the others use Storage's own failure switch or a file held open. Log and Storage events
 * are static, so handlers are taken off and switches turned back in finally blocks.
 */
using System.Diagnostics;

namespace Morvantic.Engine.Tests;

/// <summary>A disk that fills or refuses writes: the write fails and says so, and nothing else is lost.</summary>
public class FullDiskTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("morvantic-full-").FullName;

    [Fact]
    public void On_a_full_disk_a_write_fails_the_old_file_stays_and_the_log_goes_on()
    {
        // Outside the try on purpose: if the mount fails there is nothing to unmount.
        Mount($"-t tmpfs -o size=1m tmpfs {folder}");
        try
        {
            var log = Path.Combine(folder, "Player.log");
            var save = Path.Combine(folder, "Slot.bin");
            Assert.True(Storage.WriteAllText(save, "kept"));
            Log.OpenFile(log);
            var failures = new List<string>();
            void Failed(string path, string why) => failures.Add(path);
            Storage.WriteFailed += Failed;
            try
            {
                // 2 << 20 is 2 MiB, twice what the disk holds. The loop below then logs 200 times
                // 8 KiB, about 1.6 MB, which cannot fit either.
                Assert.False(Storage.WriteAllBytes(save, new byte[2 << 20]));
                // The log's own file is full as well now: logging must still return.
                for (var i = 0; i < 200; i++) Log.Error(new string('x', 8 << 10));
            }
            finally
            {
                Storage.WriteFailed -= Failed;
                // Closes the log before the folder it lies in is unmounted.
                Log.CloseFile();
            }
            Assert.Equal("kept", File.ReadAllText(save));
            Assert.False(File.Exists(save + ".tmp"));
            // Exactly one failure, for the save: the log lines that found no room are not reported
            // through this event.
            Assert.Equal([save], failures);
        }
        finally
        {
            // The lazy unmount (-l) detaches the folder even if something in it is still open, so
            // that Dispose can delete the directory underneath.
            Mount($"-l {folder}", command: "umount");
        }
    }

    [Fact]
    public void In_a_read_only_folder_a_write_fails_the_old_file_stays_and_the_log_cannot_open()
    {
        Mount($"-t tmpfs -o size=1m tmpfs {folder}");
        try
        {
            var save = Path.Combine(folder, "Slot.bin");
            Assert.True(Storage.WriteAllText(save, "kept"));
            // The save has to be written before this, while the disk still takes writes.
            Mount($"-o remount,ro {folder}");

            Assert.False(Storage.WriteAllText(save, "lost"));
            Assert.ThrowsAny<IOException>(() => Log.OpenFile(Path.Combine(folder, "Player.log")));
            Assert.Equal("kept", File.ReadAllText(save));
        }
        finally
        {
            Mount($"-l {folder}", command: "umount");
        }
    }

    [Fact]
    public void A_write_the_disk_refuses_leaves_no_temporary_file_and_is_logged_once_until_a_write_of_it_works()
    {
        var path = Path.Combine(folder, "Prefs.json");
        Storage.WriteAllText(path, "old");
        var errors = 0;
        // Counts only errors that name this path, since other log entries may pass through the
        // same static event.
        void Count(LogEntry e) => errors += e.level == LogLevel.Error && e.message.Contains(path) ? 1 : 0;
        Log.Logged += Count;
        try
        {
            Storage.FailWritesUnder(folder);
            for (var i = 0; i < 3; i++) Assert.False(Storage.WriteAllText(path, "new"));
            Assert.Equal(1, errors);
            Storage.StopFailingWritesUnder(folder);
            Assert.True(Storage.WriteAllText(path, "newer"));
            // The write that worked in between ends the silence, so the next failure is logged
            // again and the count goes from 1 to 2.
            Storage.FailWritesUnder(folder);
            Assert.False(Storage.WriteAllText(path, "newest"));
            Assert.Equal(2, errors);
        }
        finally
        {
            Storage.StopFailingWritesUnder(folder);
            Log.Logged -= Count;
        }
        Assert.Equal("newer", File.ReadAllText(path));
        Assert.Equal(["Prefs.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_that_is_there_but_cannot_be_read_is_never_written_over()
    {
        var path = Path.Combine(folder, "Slot.bin");
        File.WriteAllText(path, "progress");
        // Held by another open that shares nothing: the game can neither read it nor, so, know what it holds.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Null says that the file could not be read. The write is then refused too, so unread
            // progress is not replaced by a new record.
            Assert.Null(Storage.ReadAllBytes(path));
            Assert.False(Storage.WriteAllText(path, "a new record"));
        }
        Assert.Equal("progress", File.ReadAllText(path));
    }

    static void Mount(string arguments, string command = "mount")
    {
        using var run = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        run.WaitForExit();
        // A failed command fails the test here, with the command's own error text in the message.
        Assert.True(run.ExitCode == 0, $"{command} {arguments}: {run.StandardError.ReadToEnd()}");
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
