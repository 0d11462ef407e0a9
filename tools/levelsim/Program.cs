/*
 * Runs one levelsim command, picked by the first argument, over a plan book, a level list and an
 * evaluator that are set up before the switch and shared by the local functions. Search fills the
 * book in memory and has to run before the replay, which saves it and rewrites plans.md. Prove
 * plays the selected levels over seeds and frame steps, stores the runs in proof.json and hands
 * them to WriteReport; the report command reaches the same method from the stored runs without
 * playing. The --only option narrows the shared level list, while the replay and WriteReport start
 * from the whole catalogue.
 */
using System.Diagnostics;
using System.Globalization;
using Spectre.Console;
using Townpath.LevelSim;

// levelsim search | replay | shots: see the help text below and README.md.
var command = args.FirstOrDefault() ?? "help";
// Returns the argument right after the first occurrence of the name, so "--seeds 5" gives "5";
// null when the name is absent or stands last, which callers turn into their defaults.
string? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
var threads = int.TryParse(Option("--threads"), out var t) ? t : Environment.ProcessorCount;
// Above its minimum the thread pool adds threads gradually; with 8 threads the minimum becomes 12,
// so that many work items start without the delay.
ThreadPool.SetMinThreads(threads + 4, threads + 4);
var folder = SourceFolder();
var planPath = Path.Combine(folder, "plans.json");
var reportPath = Path.Combine(folder, "report.md");
var plansReportPath = Path.Combine(folder, "plans.md");
var book = PlanBook.Load(planPath);
var levels = LevelCatalog.All();
if (Option("--only") is { } only)
{
    // "level:5,daily:3" becomes (false, 5) and (true, 3). A prefix other than daily counts as an
    // ordinary level, an id that is no number throws, and a key missing from the catalogue selects
    // nothing.
    var keys = only.Split(',').Select(k => k.Split(':')).Select(p => new LevelKey(p[0] == "daily", int.Parse(p[1], CultureInfo.InvariantCulture))).ToHashSet();
    levels = levels.Where(l => keys.Contains(l.Key)).ToList();
}
using var evaluator = new Evaluator(threads);
// Set at the end of Search and read by ReplayAndReport only when searchCost is true.
var searchCostText = "";

switch (command)
{
    case "search":
        await Search();
        await ReplayAndReport(searchCost: true);
        break;
    case "shots":
        foreach (var k in levels.Select(l => l.Key))
        {
            // Falls back to an empty plan at seed 1, so a level with no stored plan can still be
            // shown.
            var plan = args.Contains("--no-plan") ? Plan.Empty(1) : book.Find(k)?.Plan ?? Plan.Empty(1);
            Console.WriteLine($"{k}: {Screenshots.Take(Option("--out") ?? "/tmp/levelsim-shots", k, plan, (k.Daily ? "daily" : "level") + k.Id)}");
        }
        break;
    case "replay":
        await ReplayAndReport(searchCost: false);
        break;
    case "trace":
        // A named step is tried first, because "1/60" does not parse as a float; without a match
        // FirstOrDefault gives a tuple whose Name is null, which the pattern rejects. Then a plain
        // number such as 0.1 counts, and 0.25 is the last resort. Just the first selected level is
        // traced.
        Tracer.Run(levels.Select(l => l.Key).First(), book, int.TryParse(Option("--seed"), out var ts) ? ts : 1,
            Proof.DefaultSteps.FirstOrDefault(x => x.Name == Option("--step")) is { Name: not null } named ? named.Delta :
            float.TryParse(Option("--step"), CultureInfo.InvariantCulture, out var td) ? td : 0.25f);
        break;
    case "prove":
        await Prove();
        break;
    case "subset":
        Environment.ExitCode = await RunSubset();
        break;
    case "report":
        // Re-rates the last proof against the goals of the tables as built (after tune_goals.py and gen_tables.py).
        var last = ProofFile.Load(Path.Combine(folder, "proof.json"));
        // Nothing is played here, so the timing line of the last proof is lifted from the old
        // report.md before WriteReport overwrites it.
        var previousCost = File.Exists(reportPath) ? File.ReadAllLines(reportPath).LastOrDefault(l => l.StartsWith("Last proof:", StringComparison.Ordinal)) : null;
        WriteReport(last, previousCost ?? "");
        break;
    default:
        Console.WriteLine("levelsim search [--stale] [--only level:5,daily:3] [--evals N] [--threads N] | replay [--threads N] | " +
                          "prove [--seeds N] [--steps 1/60,1/30,0.25] [--only ...] | report | subset [--day N] | " +
                          "trace --only level:9 [--seed N] [--step 0.25] | shots --only level:9 [--no-plan] [--out DIR]");
        break;
}

async Task Search()
{
    var options = new SearchOptions(Evaluations: int.TryParse(Option("--evals"), out var e) ? e : new SearchOptions().Evaluations);
    var solver = new Solver(evaluator, options);
    // With --stale a level is searched again only if it has no entry, its fingerprint differs from
    // the stored one, or its stored plan has no star; without the flag every selected level is
    // searched.
    var todo = levels.Where(l => !args.Contains("--stale") || book.Find(l.Key) is not { } p || p.Row != l.Fingerprint || !Wins(p)).ToList();
    Console.WriteLine($"searching {todo.Count} levels on {threads} threads, at most {options.Evaluations} runs each");
    var sw = Stopwatch.StartNew();
    var runsBefore = evaluator.Runs;
    var results = await Task.WhenAll(todo.Select(async l =>
    {
        var old = book.Find(l.Key);
        // The old plan goes to the solver only while the fingerprint still matches; otherwise the
        // solver gets null.
        var r = await solver.Solve(l.Key, old?.Row == l.Fingerprint ? old.Plan : null);
        Console.WriteLine($"{l.Key,-10} {r.Result?.Stars ?? -1} stars after {r.Evaluations,3} runs  {r.Plan.Describe()} {r.Result?.Problem}");
        return (l, r);
    }));
    var wall = sw.Elapsed;
    // Entries go into the book after all searches have finished, so the lookups in the concurrent
    // tasks never meet a write from here. A level without a result keeps its old entry.
    foreach (var (l, r) in results)
    {
        if (r.Result is null) continue;
        book.Put(new PlanEntry
        {
            Sheet = l.Key.Sheet,
            Id = l.Key.Id,
            Name = l.Name,
            Row = l.Fingerprint,
            Seed = r.Plan.Seed,
            Entrances = r.Plan.Entrances,
            Taps = r.Plan.Taps,
            Stars = r.Result.Stars,
            Evaluations = r.Evaluations,
        });
    }
    var runs = evaluator.Runs - runsBefore;
    searchCostText = $"Search: {todo.Count} levels, {runs} runs in {wall.TotalSeconds:0.0} s wall on {threads} threads = " +
                  $"{runs / wall.TotalSeconds:0.0} simulated levels per second (runs stop once three stars stand).";
    Console.WriteLine(searchCostText);
}

async Task ReplayAndReport(bool searchCost)
{
    var all = LevelCatalog.All();
    var (outcomes, wall) = await Replay.All(evaluator, all, book);
    foreach (var o in outcomes)
    {
        if (o.Entry is null || o.Result is null) continue;
        o.Entry.Stars = o.Result.Stars;
        o.Entry.Now = o.Result.Now;
        o.Entry.Target = o.Result.Target;
        o.Entry.Name = o.Level.Name;
    }
    book.Save(planPath);
    var played = outcomes.Count(o => o.Result is not null);
    var gameSeconds = outcomes.Sum(o => o.Result?.GameSeconds ?? 0);
    var replayCost = $"Replay: {played} levels to their settlement in {wall.TotalSeconds:0.0} s wall on {threads} threads = " +
                     $"{played / wall.TotalSeconds:0.0} levels per second ({gameSeconds / wall.TotalSeconds:0} game seconds per wall second).";
    Console.WriteLine(replayCost);
    // A replay alone has no search cost of its own, so that line is carried over from the old
    // plans.md, which has to be read before the write further down.
    var previous = File.Exists(plansReportPath) ? File.ReadAllLines(plansReportPath).FirstOrDefault(l => l.StartsWith("Search:", StringComparison.Ordinal)) : null;
    var costs = (searchCost ? searchCostText : previous ?? "") + "\n\n" + replayCost + "\n\n" + $"Machine: {Environment.ProcessorCount} logical processors.";
    // The same plans under other seeds of the host's random source (spawn intervals, confused arrows, vortices).
    var others = new Dictionary<LevelKey, int[]>();
    var otherBook = new PlanBook();
    foreach (var seed in new[] { 2, 3 })
    {
        // These are new entries in a separate book, so seeds 2 and 3 do not touch the stored
        // plans.
        otherBook.Levels = book.Levels.Select(e => new PlanEntry { Sheet = e.Sheet, Id = e.Id, Seed = seed, Entrances = e.Entrances, Taps = e.Taps }).ToList();
        var (again, _) = await Replay.All(evaluator, all, otherBook);
        // Stars are appended in seed order: 3 stars at seed 2 and 1 at seed 3 give [3, 1]. A run
        // without a result adds nothing.
        foreach (var o in again.Where(o => o.Result is not null))
            others[o.Level.Key] = others.TryGetValue(o.Level.Key, out var s) ? s.Append(o.Result!.Stars).ToArray() : new[] { o.Result!.Stars };
    }
    File.WriteAllText(plansReportPath, Report.Build(outcomes, others, costs));
    // The pattern also matches a null result, so levels without a plan are listed along with lost
    // ones.
    foreach (var o in outcomes.Where(o => o.Result is not { Won: true }))
        Console.WriteLine($"NOT WON: {o.Level.Key} {o.Result?.Problem ?? (o.Result is null ? "no plan" : "lost")} now [{string.Join(",", o.Result?.Now ?? Array.Empty<int>())}] target [{string.Join(",", o.Result?.Target ?? Array.Empty<int>())}]");
}

async Task Prove()
{
    var seedCount = int.TryParse(Option("--seeds"), out var n) ? n : 20;
    var seeds = Enumerable.Range(1, seedCount).ToList();
    // Steps are picked by exact name and keep the order of DefaultSteps, not the order typed; an
    // unknown name is ignored.
    var steps = Option("--steps") is { } stepList ? Proof.DefaultSteps.Where(x => stepList.Split(',').Contains(x.Name)).ToArray() : Proof.DefaultSteps;
    var total = levels.Count * seeds.Count * steps.Length;
    var sw = Stopwatch.StartNew();
    var misses = new System.Collections.Concurrent.ConcurrentDictionary<(LevelKey, string), int>();
    var lost = new System.Collections.Concurrent.ConcurrentDictionary<LevelKey, bool>();
    // Starless runs a level may have per step and still ship: 20 seeds give 1, 10 seeds give 0.
    // The small addend keeps a product that lands just under a whole number from being floored one
    // too low.
    var allowed = (int)Math.Floor(seeds.Count * (1 - ProofReport.Bar) + 1e-9);
    List<Proof.Run> runs = new();
    await AnsiConsole.Progress()
        .Columns(new ProgressColumn[]
        {
            new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
            new ElapsedTimeColumn(), new RemainingTimeColumn(),
        })
        .StartAsync(async ctx =>
        {
            var task = ctx.AddTask($"{total} runs on {threads} threads", maxValue: total);
            runs = await new Proof(evaluator).Play(levels, book, seeds, steps, args.Contains("--tape"), r =>
            {
                // AddOrUpdate returns the new count, so with 20 seeds the second starless run at
                // one step marks the level as lost. Runs finish concurrently, hence the concurrent
                // dictionaries. The tallies feed the progress text alone; the report works out its
                // own rates.
                if (r.Result.Stars == 0 && misses.AddOrUpdate((r.Key, r.Step), 1, (_, v) => v + 1) > allowed) lost[r.Key] = true;
                task.Increment(1);
                task.Description = $"runs {task.Value:0}/{total}, levels lost so far {lost.Count}";
            });
        });
    var wall = sw.Elapsed;
    var file = new ProofFile { Seeds = seeds.Count, Steps = steps.Select(x => x.Name).ToList(), Runs = runs.Select(ProofRecord.Of).ToList() };
    var proofPath = Path.Combine(folder, "proof.json");
    if (Option("--only") is not null)
    {
        // A partial proof replaces only its own levels in proof.json.
        var old = ProofFile.Load(proofPath);
        // Matching is by level key alone: proving level 5 at just 1/60 also drops its stored runs
        // at the other steps.
        var mine = levels.Select(l => l.Key).ToHashSet();
        file.Runs = old.Runs.Where(r => !mine.Contains(r.Key)).Concat(file.Runs).ToList();
    }
    file.Save(proofPath);
    var gameSeconds = runs.Sum(r => (double)r.Result.GameSeconds);
    var cost = $"Last proof: {runs.Count} runs ({levels.Count} levels × {seeds.Count} seeds × {steps.Length} frame steps) in {wall.TotalSeconds:0} s wall " +
               $"on {threads} threads = {runs.Count / wall.TotalSeconds:0.0} runs per second ({gameSeconds / wall.TotalSeconds:0} game seconds per wall second); " +
               $"machine: {Environment.ProcessorCount} logical processors.";
    WriteReport(file, cost);
    Console.WriteLine(cost);
}

async Task<int> RunSubset()
{
    var day = int.TryParse(Option("--day"), out var d) ? d : Subset.Today();
    var outcome = await new Subset(evaluator).Check(levels, book, ProofFile.Load(Path.Combine(folder, "proof.json")), day);
    foreach (var b in outcome.Broken) Console.WriteLine("BROKEN: " + b);
    Console.WriteLine(Subset.Describe(outcome, threads));
    // Becomes the process exit code.
    return outcome.Broken.Count == 0 ? 0 : 1;
}

void WriteReport(ProofFile file, string cost)
{
    var all = LevelCatalog.All();
    var byKey = file.Runs.GroupBy(r => r.Key).ToDictionary(g => g.Key, g => g.ToList());
    // A level without runs is left out, and so are runs whose level is not in the catalogue.
    // Rating happens here, in memory, so the report can show other stars than proof.json holds.
    var report = all.Where(l => byKey.ContainsKey(l.Key))
        .Select(l => new ProofReport.Level(l, byKey[l.Key].Select(r => ProofReport.Rated(r, l)).ToList())).ToList();
    File.WriteAllText(reportPath, ProofReport.Build(report, file.Steps, file.Seeds, cost));
    ProofPlot.Save(report, Path.Combine(folder, "report.png"));
    foreach (var l in report.Where(l => !l.Ships(file.Steps)))
        Console.WriteLine($"BELOW THE BAR: {l.Info.Key} {string.Join(" ", file.Steps.Select(x => $"{x}:{l.Rate(x):P0}"))}");
}

static bool Wins(PlanEntry p) => p.Stars >= 1;

static string SourceFolder()
{
    // Climbs from the current folder to the root, so a start in any subfolder of the repository
    // finds the same place.
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Townpath.slnx"))) return Path.Combine(d.FullName, "tools", "levelsim");
    throw new InvalidOperationException("run inside the repository (no Townpath.slnx above the current folder)");
}

