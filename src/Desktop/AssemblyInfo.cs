[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Desktop.Tests")]
