[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Desktop.Tests")]
[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("RenderBench")]
