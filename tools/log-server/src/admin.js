'use strict';
const fs = require('node:fs');
const path = require('node:path');
const crypto = require('node:crypto');
const { base, checkPush, clientConfig } = require('./protocol');
const { summary } = require('./summary');

const PUBLIC = path.join(__dirname, '..', 'public');
// The charting library is vendored by npm and served from here, never fetched from elsewhere.
const CHART = path.join(path.dirname(require.resolve('chart.js')), 'chart.umd.min.js');
/**
 * Maps an exact request path to a file and its content type. A request never contributes to a file
 * path; a new static file needs an entry here.
 */
const FILES = {
  '/': [path.join(PUBLIC, 'index.html'), 'text/html; charset=utf-8'],
  '/dashboard.js': [path.join(PUBLIC, 'dashboard.js'), 'text/javascript; charset=utf-8'],
  '/dashboard.css': [path.join(PUBLIC, 'dashboard.css'), 'text/css; charset=utf-8'],
  '/vendor/chart.umd.min.js': [CHART, 'text/javascript; charset=utf-8'],
};
const MAX_BODY = 64 * 1024;

/**
 * no-store keeps browsers from showing an earlier answer of the API.
 */
function send(res, status, body) {
  res.writeHead(status, { 'content-type': 'application/json; charset=utf-8', 'cache-control': 'no-store' });
  res.end(JSON.stringify(body));
}

/**
 * An empty token turns the check off; start allows that only on a loopback host.
 */
function authorised(req, token) {
  if (!token) return true;
  const given = (req.headers.authorization || '').replace(/^Bearer /, '');
  const a = Buffer.from(given);
  const b = Buffer.from(token);
  // timingSafeEqual throws when the buffers differ in length, so the lengths must be compared
  // first.
  return a.length === b.length && crypto.timingSafeEqual(a, b);
}

/**
 * Collects the body and parses it once complete. An empty body gives an empty object, which
 * checkPush then refuses for want of an event.
 */
function readBody(req) {
  return new Promise((resolve, reject) => {
    let size = 0;
    const parts = [];
    // The size is counted in bytes as chunks arrive, so an oversized body is cut off before it is
    // held in memory.
    req.on('data', (c) => { size += c.length; if (size > MAX_BODY) { reject(new Error('body too large')); req.destroy(); } else parts.push(c); });
    req.on('end', () => { try { resolve(parts.length ? JSON.parse(Buffer.concat(parts).toString('utf8')) : {}); } catch { reject(new Error('body is not JSON')); } });
    req.on('error', reject);
  });
}

// The admin API and the dashboard: read sessions and logs, push control events to one session or all.
function handler({ io, store, state, token }) {
  return async (req, res) => {
    const url = new URL(req.url, 'http://localhost');
    try {
      if (req.method === 'GET' && FILES[url.pathname]) {
        const [file, type] = FILES[url.pathname];
        res.writeHead(200, { 'content-type': type, 'x-content-type-options': 'nosniff',
          'content-security-policy': "default-src 'self'; style-src 'self'; script-src 'self'" });
        fs.createReadStream(file).pipe(res);
        return;
      }
      if (req.method === 'GET' && url.pathname === '/health') return send(res, 200, { ok: true, store: store.kind });
      if (!url.pathname.startsWith('/api/')) return send(res, 404, { error: 'not found' });
      if (!authorised(req, token)) return send(res, 401, { error: 'admin token required' });
      // Unreadable text and 0 fall back to 1000, -5 becomes 1 and 50000 becomes 10000.
      const limit = Math.min(Math.max(Number.parseInt(url.searchParams.get('limit') || '1000', 10) || 1000, 1), 10000);
      if (req.method === 'GET' && url.pathname === '/api/sessions') return send(res, 200, await store.sessions(limit));
      if (req.method === 'GET' && url.pathname === '/api/logs') {
        // An empty parameter becomes undefined, which the stores take as no filter.
        return send(res, 200, await store.logs({ session: url.searchParams.get('session') || undefined, event: url.searchParams.get('event') || undefined, limit }));
      }
      if (req.method === 'GET' && url.pathname === '/api/summary') return send(res, 200, await summary(store));
      if (req.method === 'POST' && url.pathname === '/api/push') {
        const body = await readBody(req);
        // Runs before anything is changed or emitted, so a refused push leaves the default config
        // as it was.
        const error = checkPush(body.event, body.data);
        if (error) return send(res, 400, { error });
        if (body.session != null && typeof body.session !== 'string') return send(res, 400, { error: 'session must be a text' });
        let payload = body.data || {};
        if (body.event === 'sc_client_config') {
          // A push to all is merged into the default, which later connections also receive. After
          // {logAd: false} and then {logLevel: false}, both are false and the remaining switches
          // go out as true.
          if (!body.session) state.defaultConfig = { ...state.defaultConfig, ...payload };
          payload = clientConfig(body.session ? payload : state.defaultConfig);
        }
        // socket.io puts each socket in a room named by its own id, so a session id works as a
        // room name. A missing or empty session addresses everyone.
        const target = body.session ? io.to(body.session) : io;
        target.emit(body.event, base(payload));
        // This confirms that the event was emitted, not that a game received it; a room without
        // sockets gives the same answer.
        return send(res, 200, { ok: true, event: body.event, session: body.session || 'all' });
      }
      return send(res, 404, { error: 'not found' });
    } catch (e) {
      return send(res, 400, { error: e.message });
    }
  };
}
module.exports = { handler };
