using Motovex.Desktop.Tests.Window;

// One X display serves every test that opens a window.
[assembly: AssemblyFixture(typeof(TestDisplay))]
