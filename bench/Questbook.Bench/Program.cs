using BenchmarkDotNet.Running;
using Questbook.Bench;

// "headless-start": one start of the program without a window, for bench/kill-test.sh.
if (args is ["headless-start"]) return HeadlessStart.Run();

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
