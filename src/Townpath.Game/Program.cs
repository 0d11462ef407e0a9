Console.WriteLine("Townpath");
