global using Tarq.Client.ViewController;
