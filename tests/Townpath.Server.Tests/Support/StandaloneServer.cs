/*
 * Runs the server as a child process and lets tests read its address, output and exit code.
 * StoreArgs prepares a folder path or a database and the arguments that name it; StartAsync turns
 * these into a command line and watches the output until the listening line appears or the process
 * ends. The store is disposed separately from the process, so one store can serve a second process
 * after KillAsync. Dispose the server before its StoreArgs, which remove the data it uses.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using MySqlConnector;

namespace Townpath.Server.Tests;

/// <summary>
/// The standalone server program in a process of its own, on a port it picks, on a temporary SQLite folder or,
/// when the tests run on MariaDB, a database of its own (the password handed over in the environment).
/// </summary>
internal sealed partial class StandaloneServer : IAsyncDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Guarded by locking the list itself, because standard output and standard error are read at
    /// the same time and both add to it.
    /// </summary>
    private readonly List<string> _output = [];

    private StandaloneServer(Process process) => _process = process;

    public Uri BaseAddress { get; private set; } = null!;

    /// <summary>Lines the process wrote so far (standard output and error).</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return string.Join("\n", _output);
            }
        }
    }

    /// <summary>
    /// Readable only once the process has exited; before that, Process throws.
    /// </summary>
    public int ExitCode => _process.ExitCode;

    /// <summary>Starts the program and waits until it listens, or until it has exited (then <see cref="BaseAddress"/> stays unset).</summary>
    public static async Task<StandaloneServer> StartAsync(StoreArgs store, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Townpath.Server.dll"));
        // Port 0 lets the system choose a free port, so parallel runs do not collide. The real
        // port is known only from the listening line.
        foreach (var a in new[] { "--urls", "http://127.0.0.1:0" }.Concat(store.Args).Concat(args))
        {
            info.ArgumentList.Add(a);
        }

        // The child would otherwise inherit the tests' administrative connection string. It gets
        // only the settings passed to it here.
        info.Environment.Remove("TOWNPATH_TEST_MYSQL");
        // The caller's variables come after the store's, so they win when both set the same name.
        foreach (var (k, v) in store.Environment.Concat(environment ?? new Dictionary<string, string>()))
        {
            info.Environment[k] = v;
        }

        var server = new StandaloneServer(Process.Start(info)!);
        // Continuations run elsewhere, so completing this from the output handler does not run the
        // waiting test code on the reader's thread.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnLine(object? _, DataReceivedEventArgs e)
        {
            // A null line marks the end of a stream and is not output.
            if (e.Data is null)
            {
                return;
            }

            lock (server._output)
            {
                server._output.Add(e.Data);
            }

            if (ListeningLine().Match(e.Data) is { Success: true } m)
            {
                listening.TrySetResult(new Uri(m.Groups[1].Value + "/"));
            }
        }

        server._process.OutputDataReceived += OnLine;
        server._process.ErrorDataReceived += OnLine;
        server._process.BeginOutputReadLine();
        server._process.BeginErrorReadLine();
        var exited = server._process.WaitForExitAsync();
        // Exiting counts as an outcome too, so a program that refuses its arguments is reported at
        // once. If neither happens within 30 seconds, a TimeoutException is thrown.
        var first = await Task.WhenAny(listening.Task, exited).WaitAsync(TimeSpan.FromSeconds(30));
        if (first == listening.Task)
        {
            server.BaseAddress = await listening.Task;
        }
        else
        {
            await exited;
            // This overload also waits until the redirected output has been handled, so Output
            // holds the last lines of a program that failed to start.
            server._process.WaitForExit();
        }

        return server;
    }

    /// <summary>Ends the process at once, as kill -9 does.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            await KillAsync();
        }

        _process.Dispose();
    }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();

    /// <summary>The store arguments of a standalone server, and the database or folder they name, removed on dispose.</summary>
    internal sealed class StoreArgs : IAsyncDisposable
    {
        /// <summary>
        /// Only a path; nothing is created here. It stays unused on MariaDB, which is why disposal
        /// checks that it exists.
        /// </summary>
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "townpath-standalone-" + Guid.NewGuid().ToString("N"));
        private readonly string? _database;

        public StoreArgs()
        {
            if (TestServer.MySqlAdmin is { } admin)
            {
                _database = "townpath_test_" + Guid.NewGuid().ToString("N");
                // A constructor cannot await, so it blocks until the database exists.
                TestServer.AdminAsync($"CREATE DATABASE `{_database}`").GetAwaiter().GetResult();
                var cs = new MySqlConnectionStringBuilder(admin) { Database = _database };
                // The password is copied to the environment before it is blanked, since the
                // connection string becomes a command-line argument.
                Environment = new Dictionary<string, string> { [ServerOptions.MySqlPasswordVariable] = cs.Password };
                cs.Password = "";
                Args = ["--db", "mysql", "--mysql", cs.ConnectionString];
            }
            else
            {
                Args = ["--data", _folder];
                Environment = new Dictionary<string, string>();
            }
        }

        public string[] Args { get; }

        public IReadOnlyDictionary<string, string> Environment { get; }

        public async ValueTask DisposeAsync()
        {
            if (Directory.Exists(_folder))
            {
                Directory.Delete(_folder, recursive: true);
            }

            if (_database is not null)
            {
                await TestServer.AdminAsync($"DROP DATABASE IF EXISTS `{_database}`");
            }
        }
    }
}
